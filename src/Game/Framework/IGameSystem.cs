using System.Diagnostics.CodeAnalysis;

namespace MoonlightLodge.Game.Framework;

/// <summary>The callbacks a game state dispatches to its systems.</summary>
// A trimmed build keeps what the states and the injection read off every system class: its
// public callbacks, to see which it overrides, and its fields, to fill them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods
    | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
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
