using MoonlightLodge.Game.Data;

namespace MoonlightLodge.TestKit;

/// <summary>Helper upgrade levels as the shop leaves them: the shipped tuning's sequence bought in its order.</summary>
public static class HelperLevels
{
    private static readonly GameConfig Tuning = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);

    /// <summary>The levels once the first <paramref name="upgrades"/> upgrades of the sequence are bought.</summary>
    /// <param name="sequence">A tuned sequence; none is the shipped one.</param>
    public static Dictionary<UpType, int> After(int upgrades, UpType[]? sequence = null)
    {
        var levels = new Dictionary<UpType, int> { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 0 };
        foreach (var type in (sequence ?? Tuning.HelperUpSequence).Take(upgrades)) levels[type]++;
        return levels;
    }
}
