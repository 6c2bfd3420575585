using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Flows a panel's blocks, in order, down columns as tall as the canvas leaves under the panel's top and into as many
/// columns side by side as the canvas is wide (at most <see cref="MaxColumns"/>); what does not fit goes on further
/// pages, of which one shows at a time. The panel's frame takes the size of the largest page, so paging never moves it.
/// Arranged when the panel opens (on its first page), when the screen changes size and when asked (the interface size changed).
/// </summary>
public sealed class UIPages : Component
{
    private readonly List<UIWidget> blocks = new();
    private readonly HashSet<UIWidget> columnStarts = new();
    private readonly List<int> pageOf = new();
    private Camera? camera;

    /// <summary>The panel's frame, anchored at the canvas's top; its offset says how far down it starts.</summary>
    public UIImage Frame { get; set; } = null!;

    /// <summary>Canvas pixels above the blocks, for the title.</summary>
    public float Header { get; set; } = 48f;

    /// <summary>Canvas pixels under the blocks for the page turner, kept only when there is more than one page.</summary>
    public float Footer { get; set; } = 56f;

    /// <summary>Canvas pixels between columns and blocks, and between them and the frame's edge.</summary>
    public float Gap { get; set; } = 12f;

    /// <summary>Canvas pixels kept clear under the frame.</summary>
    public float BottomMargin { get; set; } = 12f;

    public int MaxColumns { get; set; } = 2;

    /// <summary>The page turner, shown while there is more than one page.</summary>
    public SceneObject? Turner { get; set; }

    /// <summary>Says which page shows ("Page 2 of 3").</summary>
    public UIText? PageText { get; set; }

    public int Page { get; private set; }
    public int PageCount { get; private set; } = 1;

    /// <summary>Adds a block to the flow; one that <paramref name="startsColumn"/> goes to the top of the next column unless it is at one.</summary>
    public void Add(UIWidget block, bool startsColumn = false)
    {
        blocks.Add(block);
        if (startsColumn) columnStarts.Add(block);
    }

    /// <summary>Turns to the next page (<paramref name="by"/> 1) or the one before (-1), round again past the ends.</summary>
    public void Turn(int by)
    {
        Page = ((Page + by) % PageCount + PageCount) % PageCount;
        Show();
    }

    /// <summary>Lays the blocks out for the screen as it is now and shows the page that holds <paramref name="keepInSight"/>, if given.</summary>
    public void Arrange(UIWidget? keepInSight = null)
    {
        var canvas = CanvasRect();
        float width = canvas.Width - 2f * MathF.Abs(Frame.Offset.X);
        float height = canvas.Height - Frame.Offset.Y - BottomMargin - Header - Gap;
        float columnWidth = 0f;
        foreach (var block in blocks) columnWidth = MathF.Max(columnWidth, block.Size.X);
        int columns = Math.Clamp((int)((width - Gap) / (columnWidth + Gap)), 1, MaxColumns);
        var (pages, usedColumns, tallest) = Flow(columns, columnWidth, height);
        if (pages > 1) (pages, usedColumns, tallest) = Flow(columns, columnWidth, height - Footer);
        PageCount = pages;
        Frame.Size = new Vector2(Gap + usedColumns * (columnWidth + Gap), Header + tallest + Gap + (pages > 1 ? Footer : 0f));
        int holding = keepInSight is null ? -1 : blocks.IndexOf(keepInSight);
        Page = holding >= 0 ? pageOf[holding] : Math.Min(Page, pages - 1);
        Show();
    }

    protected internal override void OnEnable()
    {
        camera = Camera.FindMain(Scene);
        if (camera is not null) camera.ScreenSizeChanged += OnScreenSizeChanged;
        // Each opening starts on the first page.
        Page = 0;
        Arrange();
    }

    protected internal override void OnDisable()
    {
        if (camera is not null) camera.ScreenSizeChanged -= OnScreenSizeChanged;
        camera = null;
    }

    private void OnScreenSizeChanged() => Arrange();

    private UIRect CanvasRect()
    {
        var screen = camera is null ? new Vector2(1280f, 720f) : new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        return Canvas.RectFor(screen, InterfaceSize.Of(Scene, screen));
    }

    // Down each column until the next block would pass its foot; a block taller than a whole column still gets one.
    private (int Pages, int UsedColumns, float Tallest) Flow(int columns, float columnWidth, float height)
    {
        pageOf.Clear();
        int page = 0, column = 0, usedColumns = 1;
        float y = 0f, tallest = 0f;
        foreach (var block in blocks)
        {
            if (y > 0f && (y + block.Size.Y > height || columnStarts.Contains(block)))
            {
                y = 0f;
                if (++column == columns) (column, page) = (0, page + 1);
            }
            block.Anchor = UIAnchor.TopLeft;
            block.Offset = new Vector2(Gap + column * (columnWidth + Gap), Header + y);
            pageOf.Add(page);
            y += block.Size.Y + Gap;
            tallest = MathF.Max(tallest, y - Gap);
            usedColumns = page == 0 ? Math.Max(usedColumns, column + 1) : columns;
        }
        return (page + 1, usedColumns, tallest);
    }

    private void Show()
    {
        for (int i = 0; i < blocks.Count; i++) blocks[i].SceneObject.SetActive(pageOf[i] == Page);
        Turner?.SetActive(PageCount > 1);
        if (PageText is not null) PageText.Text = $"Page {Page + 1} of {PageCount}";
    }
}
