namespace MoonlightLodge.Game.Framework;

/// <summary>A game system that drives one screen; the screen of class T is injected.</summary>
public abstract class GameSystemWithScreen<T> : GameSystem where T : UIScreen
{
    protected T screen = null!;
}
