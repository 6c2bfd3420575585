using MoonlightLodge.Architecture.Tests.Fixtures.Game.Views;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Autoplay;

/// <summary>Keeps the bot's rule: reading a view is reading the screen.</summary>
public sealed class BotReadingAView
{
    public ViewCallingASystem? View { get; set; }
}
