namespace MoonlightLodge.Engine;

/// <summary>What the person just did to the screen UI, for the game to answer with a sound (see <see cref="Scene.UIActed"/>).</summary>
public enum UIFeedback
{
    /// <summary>A button was clicked.</summary>
    Click,
    /// <summary>The keyboard's focus moved to another button, or a slider took a step.</summary>
    Step,
}
