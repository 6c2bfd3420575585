namespace MoonlightLodge.Engine.Raylib;

/// <summary>How much of the window the person sees, which sets how often it is drawn.</summary>
public enum WindowActivity
{
    /// <summary>Focused: drawn at the frame cap.</summary>
    Watched,
    /// <summary>Shown but another window has the focus: drawn at most ten times a second.</summary>
    Unfocused,
    /// <summary>Not drawn at all.</summary>
    Minimised,
}
