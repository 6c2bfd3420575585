using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>
/// Every frame, destroys what has left the game: caught ghosts and people who walked out. The
/// pool's additions are taken in, destroyed and cleared in one step, so nothing added to it can
/// fall between taking in and clearing.
/// </summary>
public sealed class DestroyDeadSystem : GameSystem
{
    public override void OnUpdate()
    {
        var pool = game.PoolDead;
        pool.DoActions();
        foreach (var dead in pool) Scene.Destroy(dead);
        pool.Clear();
    }
}
