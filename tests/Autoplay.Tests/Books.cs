using MoonlightLodge.Books;

namespace MoonlightLodge.Autoplay.Tests;

/// <summary>The game's books (<see cref="GameBooks"/>), checked after a frame: a test fails at the first frame they are wrong.</summary>
internal sealed class Books(HotelHarness hotel)
{
    private readonly GameBooks books = new(hotel.Loop.Scene);
    private int frame;

    public void Check()
    {
        frame++;
        string? problem = books.Problem();
        Assert.True(problem is null, $"frame {frame}: {problem}");
    }
}
