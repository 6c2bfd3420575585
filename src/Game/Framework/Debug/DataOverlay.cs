using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Framework.Debug;

/// <summary>
/// A panel over the game, opened and closed with <see cref="toggle"/>, that shows the records
/// of the data drawers as they are at the end of each frame. It rewrites its text in place, so an
/// open overlay allocates nothing per frame.
/// </summary>
public sealed class DataOverlay : Component
{
    private const float Padding = 10f;

    public InputBinding toggle = new(KeyCode.F1);
    public DatasDrawer? drawers;

    /// <summary>The overlay's canvas object; inactive while the overlay is closed.</summary>
    public SceneObject? canvas;

    public UIImage? panel;
    public UITextBlock? text;

    public bool IsOpen => canvas is { ActiveSelf: true };

    protected override void Update()
    {
        if (canvas is not null && Scene.Keys.WasPressed(toggle)) canvas.SetActive(!canvas.ActiveSelf);
    }

    // After the frame's updates, so the panel shows what the frame ended with.
    protected override void LateUpdate()
    {
        if (IsOpen) Refresh();
    }

    public void Refresh()
    {
        if (text is null) return;
        text.Clear();
        var player = drawers?.PlayerDrawer?.data;
        var game = drawers?.GameDrawer?.data;
        if (player is null) text.Append("No player record yet");
        else WritePlayer(text, player, game, FullNumbers.On(Scene));
        if (game is not null) WriteGame(text.AppendLine(), game);
        if (panel is not null) panel.Size = new Vector2(panel.Size.X, text.LineCount * text.LineHeight + 2f * Padding);
    }

    private static void WritePlayer(UITextBlock text, PlayerData player, GameData? game, bool full)
    {
        text.Append("Money ").AppendNumber(player.Money, full)
            .Append("   Ghosts ").AppendNumber(player.Ghosts, full)
            .Append("   Night ").AppendNumber(player.NightNumber, full);
        if (Bootstrap.Instance is { } root) text.Append(" (").Append(root.GetCurrentGamestateID()).Append(" state)");
        text.AppendLine().Append("Tutorial ").Append(player.TutorStep);

        text.AppendLine().Append("Mission ");
        if (player.CurrentMission is { } mission)
            text.Append(mission.Name).Append("  ").AppendNumber(mission.CurValue, full).Append("/").AppendNumber(mission.MaxValue, full);
        else text.Append("none");

        text.AppendLine().Append("Helpers ").Append(game?.Helpers.Count ?? 0)
            .Append(" in the hotel, nights left ").Append(player.HelperNightsLeft);

        var rooms = player.Rooms;
        if (rooms is null) return;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            text.AppendLine().Append("Room ").Append(i + 1).Append("  ").Append(room.State)
                .Append("  ghosts ").Append(room.GhostCount)
                .Append("  income ").AppendNumber(room.Income, full)
                .Append("  tonight ").AppendNumber(room.NightIncome, full);
        }
    }

    private static void WriteGame(UITextBlock text, GameData game) =>
        text.Append("Visitors ").Append(game.Visitors.Count)
            .Append("   ghosts in rooms ").Append(game.Ghosts.Count)
            .Append("   earning rooms ").Append(game.IncomeRooms.Count);
}
