/*
 * A record whose fields can share objects: two maps, and two notes that may also be in the list.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class Board
{
    public List<Note>? Notes;
    public Dictionary<Colour, int>? A;
    public Dictionary<Colour, int>? B;
    public Note? Pinned;
    public Note? Again;
}
