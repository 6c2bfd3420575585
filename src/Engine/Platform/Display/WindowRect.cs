namespace MoonlightLodge.Engine;

/// <summary>A window or a monitor on the desktop, in pixels; x right, y down.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public long Overlap(WindowRect other)
    {
        long w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>
    /// Where a remembered window goes now: on the monitor it overlaps most, else centred on the
    /// first (a monitor unplugged since), no larger than that monitor and wholly on it.
    /// </summary>
    public WindowRect BroughtOnto(IReadOnlyList<WindowRect> monitors)
    {
        if (monitors.Count == 0) return this;
        var self = this;
        var home = monitors.MaxBy(m => self.Overlap(m));
        bool seen = self.Overlap(home) > 0;
        int width = Math.Min(Width, home.Width), height = Math.Min(Height, home.Height);
        int x = seen ? X : home.X + (home.Width - width) / 2;
        int y = seen ? Y : home.Y + (home.Height - height) / 2;
        x = Math.Clamp(x, home.X, home.X + home.Width - width);
        y = Math.Clamp(y, home.Y, home.Y + home.Height - height);
        return new WindowRect(x, y, width, height);
    }
}
