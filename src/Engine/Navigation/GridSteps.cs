namespace MoonlightLodge.Engine;

/// <summary>
/// The eight steps from a cell to its neighbours, numbered in the order of the bits of
/// <see cref="NavGrid.Moves"/>. Walks are measured in whole-number steps (10 straight,
/// 14 diagonal), so that equal lengths really are equal.
/// </summary>
internal static class GridSteps
{
    public const int Straight = 10;
    public const int Diagonal = 14;

    public static ReadOnlySpan<sbyte> X => [-1, 0, 1, -1, 1, -1, 0, 1];
    public static ReadOnlySpan<sbyte> Z => [-1, -1, -1, 0, 0, 1, 1, 1];

    /// <summary>The number of the step (dx, dz), each -1, 0 or 1 and not both 0.</summary>
    public static int Direction(int dx, int dz)
    {
        int index = (dz + 1) * 3 + dx + 1;
        return index > 4 ? index - 1 : index;
    }

    public static int Bit(int dx, int dz) => 1 << Direction(dx, dz);

    public static bool IsDiagonal(int direction) => X[direction] != 0 && Z[direction] != 0;

    public static int Length(int direction) => IsDiagonal(direction) ? Diagonal : Straight;
}
