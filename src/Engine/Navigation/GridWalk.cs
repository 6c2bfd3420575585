namespace MoonlightLodge.Engine;

/// <summary>
/// The cells of a walk over the grid, from its start to its end, and the places along it where
/// it turns (the start and the end among them): between two turns the walk is one straight or
/// diagonal line. Written from the end back to the start; the buffers are kept.
/// </summary>
internal sealed class GridWalk
{
    private int[] cells = [];
    private int[] turns = [];
    private int nextCell, nextTurn;

    public int Length { get; private set; }
    public int TurnCount { get; private set; }

    public int this[int index] => cells[index];

    /// <summary>Where along the walk turn <paramref name="index"/> is.</summary>
    public int Turn(int index) => turns[index];

    public void EnsureCapacity(int cellCount)
    {
        if (cells.Length >= cellCount) return;
        cells = new int[cellCount];
        turns = new int[cellCount];
    }

    public void Begin(int length, int turnCount)
    {
        Length = nextCell = length;
        TurnCount = nextTurn = turnCount;
    }

    /// <summary>Puts a cell before those written so far; <paramref name="turn"/> marks the walk turning there.</summary>
    public void Prepend(int cell, bool turn)
    {
        cells[--nextCell] = cell;
        if (turn) turns[--nextTurn] = nextCell;
    }
}
