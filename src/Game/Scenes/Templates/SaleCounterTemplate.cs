using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Templates;

/// <summary>The number that floats up from the player when a ghost is sold: the money it brings.</summary>
internal static class SaleCounterTemplate
{
    public static Prefab Create(int ghostCost) => new("Sale counter", root =>
    {
        root.AddComponent<CameraLookAt>();
        var label = root.AddComponent<TextLabel>(l =>
        {
            l.Height = 0.5f;
            l.Color = HotelPalette.Gold;
        });
        root.AddComponent<CounterView>(c =>
        {
            c.text = label;
            c.plusSign = true;
            c.startValue = ghostCost;
        });
    });
}
