namespace MoonlightLodge.Game.Data;

/// <summary>A goal of the tuning: earned once a statistic reaches the threshold, and kept for good.</summary>
public sealed class Achievement
{
    /// <summary>Shown on the toast and the page; also what the stored record keeps of it.</summary>
    public string Name = "";
    /// <summary>The line saying what earns it.</summary>
    public string Text = "";
    public Statistic Statistic;
    public int Threshold;
}
