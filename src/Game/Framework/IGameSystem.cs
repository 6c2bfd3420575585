using System.Diagnostics.CodeAnalysis;

namespace MoonlightLodge.Game.Framework;

/// <summary>The callbacks a game state dispatches to its systems.</summary>
// A trimmed build keeps the fields of every system class: the injection fills them by type.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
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
