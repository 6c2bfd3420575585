namespace MoonlightLodge.Game.Framework;

/// <summary>A step that prepares the run; the root runs them in ascending order before the game starts.</summary>
public interface IInstaller
{
    int Order { get; }
    void Process();
}
