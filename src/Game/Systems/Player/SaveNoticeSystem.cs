using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// Tells the player while the progress cannot be written (a full disk, a read-only folder), since
/// play goes on and every frame tries again; the banner goes once a write works.
/// </summary>
public sealed class SaveNoticeSystem : GameSystem
{
    internal SaveNoticeView notice = null!;

    // The problem on the banner: the line is written when the problem changes, not every frame it lasts.
    private string? shown;

    public override void OnUpdate()
    {
        var problem = Scene.Services.Settings.WriteProblem;
        if (problem == shown) return;
        shown = problem;
        if (problem is null) notice.Hide();
        else notice.Show($"Progress could not be saved: {problem}");
    }
}
