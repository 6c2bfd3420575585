namespace MoonlightLodge.Engine;

/// <summary>
/// The open cells of a search, cheapest estimate first (ties: nearer the goal first). A cell may
/// be in it more than once; the search skips the stale copies. Storage grows, then is kept.
/// </summary>
internal sealed class NodeHeap
{
    private int[] nodes = new int[256];
    private int[] totals = new int[256];
    private int[] remains = new int[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Makes room for a search over this many cells, so that searches do not grow it.</summary>
    public void EnsureCapacity(int cells)
    {
        while (nodes.Length < cells) Grow();
    }

    public void Push(int node, int total, int remain)
    {
        if (Count == nodes.Length) Grow();
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(total, remain, totals[parent], remains[parent])) break;
            Set(i, nodes[parent], totals[parent], remains[parent]);
            i = parent;
        }
        Set(i, node, total, remain);
    }

    public int Pop()
    {
        int top = nodes[0];
        int last = --Count;
        int node = nodes[last];
        int total = totals[last], remain = remains[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && Before(totals[child + 1], remains[child + 1], totals[child], remains[child])) child++;
            if (!Before(totals[child], remains[child], total, remain)) break;
            Set(i, nodes[child], totals[child], remains[child]);
            i = child;
        }
        if (last > 0) Set(i, node, total, remain);
        return top;
    }

    private static bool Before(int total, int remain, int otherTotal, int otherRemain) =>
        total < otherTotal || (total == otherTotal && remain < otherRemain);

    private void Set(int i, int node, int total, int remain)
    {
        nodes[i] = node;
        totals[i] = total;
        remains[i] = remain;
    }

    private void Grow()
    {
        Array.Resize(ref nodes, nodes.Length * 2);
        Array.Resize(ref totals, totals.Length * 2);
        Array.Resize(ref remains, remains.Length * 2);
    }
}
