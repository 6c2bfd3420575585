using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The night counter at the top of the screen; while a night runs, a bar under it shows the time
/// left, a pill beside it the seconds, and the hotel is dim.
/// </summary>
public sealed class NightCounterUIScreen : UIScreen
{
    internal UIText nightCounterText = null!;
    internal UIImage timeLeft = null!;
    internal NightLight light = null!;
    internal SceneObject secondsPill = null!;
    internal UIText secondsText = null!;
    internal GhostMarker ghostMarker = null!;

    // "37 s" for every second a night can have, made as the night starts, so its frames allocate nothing.
    private string[] seconds = [];

    /// <summary>The seconds shown beside the bar.</summary>
    public string SecondsLeft => secondsPill.ActiveSelf ? secondsText.Text : "";

    public void StartNight(float nightSeconds)
    {
        int most = (int)MathF.Ceiling(nightSeconds);
        if (seconds.Length <= most) seconds = Enumerable.Range(0, most + 1).Select(s => NumberText.Of(s, full: true) + " s").ToArray();
        ShowNight(1f, most);
    }

    public void ShowNight(float fractionLeft, int secondsLeft)
    {
        timeLeft.SceneObject.SetActive(true);
        timeLeft.FillAmount = fractionLeft;
        secondsPill.SetActive(true);
        secondsText.Text = seconds[Math.Clamp(secondsLeft, 0, seconds.Length - 1)];
        light.SetNight(true);
    }

    /// <summary>The badge at the screen's edge towards a haunted room out of sight; none hides it.</summary>
    public void MarkHauntedRoom(System.Numerics.Vector3? room)
    {
        if (room is { } at && Camera.FindMain(Scene) is { } camera) ghostMarker.PointAt(at, camera);
        else ghostMarker.Hide();
    }

    public void ShowDay()
    {
        ghostMarker.Hide();
        timeLeft.SceneObject.SetActive(false);
        secondsPill.SetActive(false);
        light.SetNight(false);
    }

    public void SetNight(int value) => nightCounterText.Text = "Night " + NumberText.Of(value, FullNumbers.On(Scene));
}
