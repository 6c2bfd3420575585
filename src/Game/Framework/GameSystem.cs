using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Base of every game system. A system overrides only the callbacks it needs: a state calls a
/// callback only on the systems that override it. The shared records and the run service are
/// injected by type before the first callback.
/// </summary>
public abstract class GameSystem : Component, IGameSystem
{
    protected PlayerData player = null!;
    protected GameConfig config = null!;
    protected GameData game = null!;
    protected IRun run = null!;

    public virtual void OnCustomTick() { }
    public virtual void OnFixedUpdate() { }
    public virtual void OnGameEnd() { }
    public virtual void OnGameStart() { }
    public virtual void OnInit() { }
    public virtual void OnLateUpdate() { }
    public virtual void OnStateEnter() { }
    public virtual void OnStateExit() { }
    public virtual void OnUpdate() { }
}
