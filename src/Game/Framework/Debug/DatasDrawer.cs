using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework.Debug;

/// <summary>
/// Puts the run's player record and per-run registry into the scene, each on a child object
/// named after its class. Its start step runs after the root's (order 600), once the records exist.
/// </summary>
[ExecutionOrder(600)]
public sealed class DatasDrawer : Component
{
    public PlayerDataDrawer? PlayerDrawer { get; private set; }
    public GameDataDrawer? GameDrawer { get; private set; }

    protected override void Start()
    {
        var injected = Bootstrap.Instance?.itemsToInject;
        if (injected is null) return;
        PlayerDrawer = Drawer<PlayerDataDrawer, PlayerData>(injected);
        GameDrawer = Drawer<GameDataDrawer, GameData>(injected);
    }

    private TDrawer Drawer<TDrawer, TData>(List<object> injected)
        where TDrawer : DataDrawer<TData>, new()
        where TData : class
    {
        var data = (TData?)injected.Find(item => item.GetType() == typeof(TData));
        return Scene.CreateObject(typeof(TData).Name, SceneObject).AddComponent<TDrawer>(d => d.data = data);
    }
}
