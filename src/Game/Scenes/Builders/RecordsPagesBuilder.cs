/*
 * Builds the statistics and achievements pages and gives their parts to one RecordsUIScreen, which
 * receives the text fields left empty here. Build is the entry point: it makes both pages under
 * the parent, then adds the screen component to a separate holder. Each page method works out its
 * height from the number of entries, gets an inactive box from Page, fills it and finishes with a
 * Back button. The arrays handed over are matched by position only, so their order is part of the
 * contract with the screen.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The pause menu's pages of records, hidden until opened: the statistics as a table of labels and
/// figures with the day counting began under it, and the achievements in three columns, each with
/// its name, line, figure and bar; a Back button on each.
/// </summary>
internal static class RecordsPagesBuilder
{
    private const float RowHeight = 32f;
    /// <summary>
    /// The step from one column to the next, not the drawn width: a cell is drawn 12 narrower and 6
    /// lower than its step, which leaves the gaps between neighbours.
    /// </summary>
    private const float CellWidth = 290f;
    private const float CellHeight = 64f;
    private const int Columns = 3;
    /// <summary>
    /// Also enters both pages' height sums, so a taller button makes the pages grow with it.
    /// </summary>
    private static readonly Vector2 BackSize = new(200f, 52f);

    /// <summary>The statistics' labels in the page's order, which is the order of <see cref="Statistic"/>.</summary>
    public static readonly IReadOnlyDictionary<Statistic, string> Labels = new Dictionary<Statistic, string>
    {
        [Statistic.SecondsPlayed] = "Time played",
        [Statistic.Nights] = "Nights played",
        [Statistic.CoinsEarned] = "Coins earned",
        [Statistic.CoinsSpent] = "Coins spent",
        [Statistic.GhostsCaught] = "Ghosts caught",
        [Statistic.GhostsSold] = "Ghosts sold",
        [Statistic.RoomsOpened] = "Rooms opened",
        [Statistic.RoomsUpgraded] = "Rooms upgraded",
        [Statistic.HelpersHired] = "Helpers hired",
        [Statistic.HotelsOpened] = "Next hotels opened",
        [Statistic.BestNight] = "Best night's takings",
        [Statistic.AwayCoins] = "Collected while away",
        [Statistic.SeasonsStarted] = "New seasons",
    };

    /// <param name="holder">Takes the pages' screen: an object that stays active, so the UI manager finds it.</param>
    public static void Build(SceneObject parent, SceneObject holder, SceneObject menuBox, UIButton statisticsButton, UIButton achievementsButton, int achievements)
    {
        // Both pages must exist before the screen is added, since its setup stores their parts.
        var (statistics, values, countedFrom, statisticsBack) = Statistics(parent);
        var (page, cells, summary, achievementsBack) = Achievements(parent, achievements);
        holder.AddComponent<RecordsUIScreen>(s =>
        {
            s.getScreenFromChild = false;
            s.statisticsButton = statisticsButton;
            s.achievementsButton = achievementsButton;
            s.menuBox = menuBox;
            s.statisticsPage = statistics;
            s.achievementsPage = page;
            s.statisticsBack = statisticsBack;
            s.achievementsBack = achievementsBack;
            s.statisticValues = values;
            s.countedFrom = countedFrom;
            s.cells = cells;
            s.earnedSummary = summary;
            s.earnedColour = HotelPalette.Gold;
            s.waitingColour = Rgba.Hex(0x5B8DEF);
            s.waitingName = Rgba.Hex(0xC9CED8);
        });
    }

    private static (SceneObject, UIText[], UIText, UIButton) Statistics(SceneObject parent)
    {
        // Each value of the enum gets a row, so each needs an entry in Labels: a missing one
        // throws KeyNotFoundException while the page is built. values[i] belongs to kinds[i].
        var kinds = Enum.GetValues<Statistic>();
        const float top = 74f;
        // Title space, rows, 44 for the counted-from line, then the button with 16 above and 16
        // below it. With 13 rows: 74 + 416 + 44 + 52 + 32 = 618.
        float height = top + RowHeight * kinds.Length + 44f + BackSize.Y + 32f;
        var box = Page(parent, "Statistics", new(560f, height));
        var values = new UIText[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            float y = top + RowHeight * i;
            Parts.Text(box, Labels[kinds[i]], Labels[kinds[i]], 22f, new(300f, RowHeight), new(32f, y), UIAnchor.TopLeft, TextAlignment.Left)
                .Color = HotelPalette.Sign;
            values[i] = Parts.Text(box, Labels[kinds[i]] + " figure", "", 22f, new(200f, RowHeight), new(-32f, y), UIAnchor.TopRight, TextAlignment.Right);
            values[i].Color = Rgba.White;
        }
        // Starts 10 under the last row and is 26 high, so it ends inside the 44 reserved for it in
        // the height.
        var counted = Parts.Text(box, "Counted from", "", 20f, new(500f, 26f), new(0f, top + RowHeight * kinds.Length + 10f), UIAnchor.Top);
        counted.Color = Rgba.Hex(0xC9CED8);
        counted.ShrinkToFit = true;
        return (box, values, counted, Back(box));
    }

    private static (SceneObject, AchievementCell[], UIText, UIButton) Achievements(SceneObject parent, int count)
    {
        // Rounds up to whole rows: 10 achievements give 12 / 3 = 4 rows. None would give 0, so the
        // minimum of 1 keeps an empty page from collapsing.
        int rows = Math.Max(1, (count + Columns - 1) / Columns);
        const float top = 96f;
        float height = top + CellHeight * rows + BackSize.Y + 30f;
        var box = Page(parent, "Achievements", new(Columns * CellWidth + 60f, height));
        var summary = Parts.Text(box, "Earned", "", 20f, new(600f, 26f), new(0f, 60f), UIAnchor.Top);
        summary.Color = HotelPalette.Gold;
        var cells = new AchievementCell[count];
        for (int i = 0; i < count; i++)
        {
            // Fills left to right, then down: i = 4 is column 1, row 1, at (30 + 290, 96 + 64) =
            // (320, 160).
            var offset = new Vector2(30f + CellWidth * (i % Columns), top + CellHeight * (i / Columns));
            var cell = Parts.Image(box, $"Achievement {i + 1}", Sprites.Rounded, new(CellWidth - 12f, CellHeight - 6f), Rgba.Hex(0x222B3D), offset,
                UIAnchor.TopLeft).SceneObject;
            var name = Parts.Text(cell, "Name", "", 20f, new(160f, 24f), new(8f, 3f), UIAnchor.TopLeft, TextAlignment.Left);
            name.ShrinkToFit = true;
            var progress = Parts.Text(cell, "Progress", "", 20f, new(112f, 24f), new(-8f, 3f), UIAnchor.TopRight, TextAlignment.Right);
            progress.Color = Rgba.White;
            progress.ShrinkToFit = true;
            var line = Parts.Text(cell, "Line", "", 20f, new(CellWidth - 28f, 24f), new(8f, 27f), UIAnchor.TopLeft, TextAlignment.Left);
            line.Color = HotelPalette.Sign;
            line.ShrinkToFit = true;
            // The track and the bar share one size and offset so that the filled part lies exactly
            // over the track; change both together. They end at 53 + 5 = 58, the cell's bottom
            // edge.
            Parts.Image(cell, "Track", Sprites.Square, new(CellWidth - 28f, 5f), Rgba.Hex(0x0E1320), new(8f, 53f), UIAnchor.TopLeft);
            var bar = Parts.Image(cell, "Bar", Sprites.Square, new(CellWidth - 28f, 5f), Rgba.White, new(8f, 53f), UIAnchor.TopLeft);
            bar.Fill = UIFill.Horizontal;
            // The line goes before the progress here, though it is built after it; both are
            // UIText, so the compiler would not catch a swap.
            cells[i] = new AchievementCell(cell, name, line, progress, bar);
        }
        return (box, cells, summary, Back(box));
    }

    /// <summary>
    /// Returns the box already inactive, so the callers add their rows and the Back button to a
    /// hidden object.
    /// </summary>
    private static SceneObject Page(SceneObject parent, string title, Vector2 size)
    {
        var page = Parts.Image(parent, title, Sprites.Rounded, size, HotelPalette.MenuPanel);
        page.BlocksPointer = true;
        page.CoversPinnedPanels = true;
        var box = page.SceneObject;
        Parts.Text(box, "Title", title, 36f, new(400f, 46f), new(0f, 16f), UIAnchor.Top).Color = HotelPalette.Sign;
        // A panel of its own over the menu: the focus stays on it and Escape closes it back to the menu.
        box.AddComponent<UIPanel>();
        box.AddComponent<FitOnScreen>();
        box.SetActive(false);
        return box;
    }

    private static UIButton Back(SceneObject box)
    {
        var button = box.Scene.CreateObject("Back", box).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Bottom;
            // Lifts the button 16 off the bottom edge; the spare 32 and 30 in the pages' heights
            // count on this.
            b.Offset = new(0f, -16f);
            b.Size = BackSize;
            b.Color = Rgba.Hex(0x3A6FD8);
            b.Sprite = Sprites.Rounded;
        });
        // The anchor is replaced after creation, because Parts.Text centres by default and the
        // label should span the button.
        Parts.Text(button.SceneObject, "Label", "Back", 26f, BackSize).Anchor = UIAnchor.Fill;
        return button;
    }
}
