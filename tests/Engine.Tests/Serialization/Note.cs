/*
 * A record with one field each of text, number, flag and enum; Count starts at 3, so an untouched
 * one differs from zero.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class Note
{
    public string? Text;
    public int Count = 3;
    public bool Done;
    public Colour Colour;
}
