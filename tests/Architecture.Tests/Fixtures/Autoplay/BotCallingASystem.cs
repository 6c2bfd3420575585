using MoonlightLodge.Architecture.Tests.Fixtures.Game.Systems;

namespace MoonlightLodge.Architecture.Tests.Fixtures.Autoplay;

/// <summary>Breaks the bot's rule: it reaches a system instead of the joystick.</summary>
public sealed class BotCallingASystem
{
    public StandInSystem? System { get; set; }
}
