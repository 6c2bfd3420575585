using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>The fade between two hotels: the screen darkens over the old one while the new one's name comes up.</summary>
public sealed class HotelTransitionUIScreen : UIScreen
{
    private static readonly string[] Ordinals = ["first", "second", "third", "fourth", "fifth"];

    internal UIImage shade = null!;
    internal UIText title = null!;
    internal UIText subtitle = null!;

    /// <summary>The words of the fade, written once as it begins.</summary>
    public void Title(string hotelName, int number)
    {
        title.Text = hotelName;
        subtitle.Text = number <= Ordinals.Length
            ? $"Your {Ordinals[number - 1]} hotel"
            : string.Create(CultureInfo.InvariantCulture, $"Hotel {number}");
    }

    /// <param name="progress">0 as the fade begins, 1 when the old hotel is gone.</param>
    public void Fade(float progress)
    {
        float p = Math.Clamp(progress, 0f, 1f);
        shade.Color = shade.Color with { A = (byte)(255f * p) };
        // The words come up in the second half, over the dark.
        byte words = (byte)(255f * Math.Clamp(2f * p - 1f, 0f, 1f));
        title.Color = title.Color with { A = words };
        subtitle.Color = subtitle.Color with { A = words };
    }
}
