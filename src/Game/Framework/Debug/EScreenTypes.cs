namespace MoonlightLodge.Game.Framework.Debug;

/// <summary>Picture file types, by their extension.</summary>
public enum EScreenTypes
{
    png = 0,
    jpg = 1,
    jpeg = 2,
}
