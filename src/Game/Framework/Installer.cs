/*
 * Makes an installer a scene component; subclasses supply its order and step.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

public abstract class Installer : Component, IInstaller
{
    public abstract int Order { get; }
    public abstract void Process();
}
