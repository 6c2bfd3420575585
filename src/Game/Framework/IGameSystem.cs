namespace MoonlightLodge.Game.Framework;

/// <summary>The callbacks a game state dispatches to its systems.</summary>
public interface IGameSystem
{
    void OnGameStart();
    void OnStateEnter();
    void OnInit();
    void OnUpdate();
    void OnLateUpdate();
    void OnFixedUpdate();
    void OnCustomTick();
    void OnStateExit();
    void OnGameEnd();
}
