/*
 * A record that refers to its own type, so that tests can nest it to a chosen depth.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class Chain
{
    public Chain? Next;
}
