namespace MoonlightLodge.Engine.Tests;

// The format tests' records; their full names appear in the stored bytes.
public enum Colour
{
    RED = 0,
    GREEN = 1,
}
