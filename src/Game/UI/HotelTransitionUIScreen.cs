using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The fade between two hotels: the screen darkens over the old one while the new one's name comes
/// up, with what stays behind and what comes along, so the money counter's fall to 0 is no surprise.
/// </summary>
public sealed class HotelTransitionUIScreen : UIScreen
{
    private static readonly string[] Ordinals = ["first", "second", "third", "fourth", "fifth"];

    internal UIImage shade = null!;
    internal UIText title = null!;
    internal UIText subtitle = null!;
    internal UIText behind = null!;
    internal UIText along = null!;

    /// <summary>The words of the fade, written once as it begins.</summary>
    public void Title(string hotelName, int number, string oldHotelName, int coinsLeft, string alongLine)
    {
        behind.Text = coinsLeft > 0
            ? $"{NumberText.Of(coinsLeft, FullNumbers.On(Scene))} coins stay behind in {oldHotelName}, with its rooms and helpers"
            : $"The rooms and helpers stay behind in {oldHotelName}";
        along.Text = alongLine;
        title.Text = hotelName;
        subtitle.Text = number <= Ordinals.Length
            ? $"Your {Ordinals[number - 1]} hotel"
            : $"Hotel {NumberText.Of(number, FullNumbers.On(Scene))}";
    }

    /// <summary>The words of the fade into a new season, back at the first hotel.</summary>
    public void SeasonTitle(int season, string firstHotelName, string behindLine, string alongLine)
    {
        title.Text = $"Season {NumberText.Of(season, FullNumbers.On(Scene))}";
        subtitle.Text = $"Back to {firstHotelName}";
        behind.Text = behindLine;
        along.Text = alongLine;
    }

    /// <summary>
    /// Darkens the hotel and brings up the words over <paramref name="seconds"/> of game time, a step a
    /// frame; the screen is reopened at each, since a state change on the way (the night ending) closes
    /// all screens.
    /// </summary>
    public IEnumerable<float> FadeOut(float seconds)
    {
        for (float t = 0f; t < seconds; t += Scene.DeltaTime)
        {
            Open();
            Fade(t / seconds);
            yield return t;
        }
    }

    // progress: 0 as the fade begins, 1 when the old hotel is gone.
    private void Fade(float progress)
    {
        float p = Math.Clamp(progress, 0f, 1f);
        shade.Color = shade.Color with { A = (byte)(255f * Math.Clamp(2.5f * p, 0f, 1f)) };
        // The words come up over the dark and stay a while to be read.
        byte words = (byte)(255f * Math.Clamp(2.5f * p - 1f, 0f, 1f));
        foreach (var line in (ReadOnlySpan<UIText>)[title, subtitle, behind, along]) line.Color = line.Color with { A = words };
    }
}
