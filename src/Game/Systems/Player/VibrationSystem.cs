/*
 * Answers a vibrate signal with a pulse and then consumes it, listening from OnInit until
 * OnGameEnd.
 */
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>One haptic pulse for every vibrate signal while haptics are on.</summary>
public sealed class VibrationSystem : GameSystem
{
    private VibrateSignal signal = null!;

    public override void OnInit()
    {
        signal = GameSignals.Get<VibrateSignal>();
        signal.AddListener(Vibrate, ListenerOrder.Vibrate.Haptics);
    }

    /// <summary>
    /// Relies on OnInit having stored the signal.
    /// </summary>
    public override void OnGameEnd() => signal.RemoveListener(Vibrate);

    private void Vibrate()
    {
        // Leaves before Consume, so with haptics off the signal stays unconsumed.
        if (!player.VibroOn) return;
        Scene.Services.Haptics.Pulse();
        signal.Consume();
    }
}
