using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The motion of the mission panel's change clip: while the animator plays the clip's state,
/// the panel slides up out of sight until the text is swapped, then slides back down.
/// </summary>
public sealed class MissionChangeClip : Component
{
    internal Animator animator = null!;
    internal string state = "";
    internal UIWidget panel = null!;
    internal float distance;
    internal float swapTime;
    internal float length;

    private Vector2 rest;

    protected override void Awake() => rest = panel.Offset;

    protected override void Update()
    {
        if (animator.CurrentState != state)
        {
            panel.Offset = rest;
            return;
        }
        float t = animator.StateTime;
        float away = t < swapTime ? t / swapTime : 1f - (t - swapTime) / (length - swapTime);
        away = Math.Clamp(away, 0f, 1f);
        panel.Offset = rest - new Vector2(0f, distance * away * (2f - away));
    }
}
