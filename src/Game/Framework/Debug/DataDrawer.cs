using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework.Debug;

/// <summary>Holds a live record in the scene, where a developer can inspect it.</summary>
public abstract class DataDrawer<T> : Component where T : class
{
    public T? data;

    public void SetData(T data) => this.data = data;
}
