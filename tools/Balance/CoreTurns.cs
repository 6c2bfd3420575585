namespace MoonlightLodge.Balance;

/// <summary>
/// Turns on the machine's cores for games that each keep a thread of their own: at most as many
/// games play at once as there are cores, and a core given back goes to the game that has waited
/// longest. Games of equal length then all move on together, and none waits for another to
/// finish.
/// </summary>
internal sealed class CoreTurns(int cores)
{
    private readonly object gate = new();
    private int free = cores;
    // Waiting games are served in the order they came, by ticket.
    private long nextTicket;
    private long serving;

    /// <summary>Games waiting for a core.</summary>
    public int Waiting
    {
        get
        {
            lock (gate) return (int)(nextTicket - serving);
        }
    }

    /// <summary>Waits for a core.</summary>
    public void Take()
    {
        lock (gate) WaitInLine();
    }

    /// <summary>Gives the core back.</summary>
    public void Give()
    {
        lock (gate)
        {
            free++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Lets the games waiting have their turn before this one goes on.</summary>
    public void Pass()
    {
        // One step under the lock: a game between giving and taking would be in nobody's line, and
        // the others would find no one waiting and play on past it.
        lock (gate)
        {
            if (nextTicket == serving) return;
            free++;
            Monitor.PulseAll(gate);
            WaitInLine();
        }
    }

    private void WaitInLine()
    {
        long ticket = nextTicket++;
        while (free == 0 || ticket != serving) Monitor.Wait(gate);
        free--;
        serving++;
        // The next in line may find a core free too.
        Monitor.PulseAll(gate);
    }
}
