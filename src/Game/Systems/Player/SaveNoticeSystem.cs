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

    public override void OnUpdate()
    {
        var problem = Scene.Services.Settings.WriteProblem;
        if (problem is null)
        {
            if (notice.IsShown) notice.Hide();
            return;
        }
        var message = $"Progress could not be saved: {problem}";
        if (!notice.IsShown || notice.Message != message) notice.Show(message);
    }
}
