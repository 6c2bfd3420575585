using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.UI;

/// <summary>The widgets of one achievement on its page: its name, its line, how far along, and the bar.</summary>
internal sealed record AchievementCell(SceneObject Cell, UIText Name, UIText Line, UIText Progress, UIImage Bar);
