using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// The counters along the top of the screen hold one row while the canvas is wide enough for them and the gear. At a
/// large interface size it is not: the night counter and its seconds then stand at the left under the mission panel,
/// and the mission panel narrows to the canvas, so nothing of the top of the screen overlaps or is cut.
/// </summary>
public sealed class TopRowFit : Component
{
    private const float Margin = 16f;
    private const float Gap = 8f;
    // What the gear at the top right takes, with the gaps round it.
    private const float GearRoom = 58f + 12f + Margin;

    internal UIImage night = null!;
    internal UIImage seconds = null!;
    internal UIImage mission = null!;
    internal UIText missionText = null!;

    private Vector2 nightInRow;
    private Vector2 secondsInRow;
    private float missionWidth;
    // Where the mission panel rests: its change clip slides it up and back, and the counter stays put meanwhile.
    private float missionBottom;
    private float textWidth;

    /// <summary>True while the night counter stands under the mission panel.</summary>
    public bool Wrapped { get; private set; }

    protected override void Awake()
    {
        (nightInRow, secondsInRow) = (night.Offset, seconds.Offset);
        (missionWidth, textWidth) = (mission.Size.X, missionText.Size.X);
        missionBottom = mission.Offset.Y + mission.Size.Y;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.FindMain(Scene);
        if (camera is null) return;
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        var canvas = Canvas.RectFor(screen, InterfaceSize.Of(Scene, screen));
        Wrapped = canvas.Width < secondsInRow.X + seconds.Size.X + GearRoom;
        float width = MathF.Min(missionWidth, canvas.Width - 2f * Margin);
        mission.Size = mission.Size with { X = width };
        missionText.Size = missionText.Size with { X = textWidth - (missionWidth - width) };
        var under = new Vector2(Margin, missionBottom + Gap);
        night.Offset = Wrapped ? under : nightInRow;
        seconds.Offset = Wrapped ? under + new Vector2(secondsInRow.X - nightInRow.X, 0f) : secondsInRow;
    }
}
