using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

public abstract class Installer : Component, IInstaller
{
    public abstract int Order { get; }
    public abstract void Process();
}
