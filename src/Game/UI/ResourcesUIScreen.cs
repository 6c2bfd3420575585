using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The money and ghost counters at the top of the screen, and beside them the seasons' stars with the income they add. The money counter is always shown, so a
/// new game and a new hotel show their 0; the ghost counter is hidden at 0. A changed
/// total is counted up or down on screen; takings paid out fly in as coins first, and their sum floats under the counter.
/// </summary>
public sealed class ResourcesUIScreen : UIScreen
{
    internal CounterUIView moneyCounterUI = null!;
    internal CounterUIView ghostCounterUI = null!;
    internal CoinFlight coins = null!;
    internal FloatingGain gain = null!;
    internal SceneObject starsPill = null!;
    internal UIText starsText = null!;

    private float moneyArrives;
    private int paidOut;
    private (int Stars, int IncomePercent, bool Full) starsShown;

    /// <summary>Raised as each coin of the takings reaches the money counter.</summary>
    public event Action? OnCoinLanded;

    public CounterUIView MoneyCounter => moneyCounterUI;

    /// <summary>The seasons' lasting reward beside the counters; hidden while there is none.</summary>
    public void ShowStars(int stars, int incomePercent)
    {
        bool full = FullNumbers.On(Scene);
        starsShown = (stars, incomePercent, full);
        starsPill.SetActive(stars > 0);
        starsText.Text = $"{NumberText.Of(stars, full)}  +{NumberText.Of(incomePercent, full)}%";
    }

    // Written again as soon as the player switches full numbers, as the counters are.
    protected override void Update()
    {
        if (FullNumbers.On(Scene) != starsShown.Full) ShowStars(starsShown.Stars, starsShown.IncomePercent);
    }

    public string StarsLine => starsPill.ActiveSelf ? starsText.Text : "";

    public override void Subscribe() => coins.Landed += () => OnCoinLanded?.Invoke();
    public CounterUIView GhostCounter => ghostCounterUI;

    // Coins in flight hold back only the next count of either counter, as the payout that follows them.
    public void ShowMoney(int money)
    {
        SetResources(moneyCounterUI, money, moneyArrives, alwaysShown: true);
        moneyArrives = 0f;
    }

    public void ShowGhosts(int ghosts)
    {
        SetResources(ghostCounterUI, ghosts, 0f, alwaysShown: false);
        moneyArrives = 0f;
    }

    /// <summary>
    /// Takings of <paramref name="amount"/> flying in from a point of the world; the money counter
    /// counts them once the coins land, at its next update.
    /// </summary>
    public void FlyIn(Vector3 from, int amount)
    {
        if (amount <= 0) return;
        // Counted even when its room is off screen: the floating sum says what was paid.
        paidOut += amount;
        var camera = Camera.FindMain(Scene);
        if (camera is null || !camera.TryProject(from, out var screenPoint)) return;
        int count = Math.Clamp(amount / 20, 2, 5);
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        coins.Launch(Canvas.ToCanvas(screenPoint, screen, InterfaceSize.Of(Scene, screen)), count);
        moneyArrives = MathF.Max(moneyArrives, CoinFlight.ArrivalAfter(count));
    }

    /// <summary>Floats the sum of what flew in since the last call under the money counter, as the coins land.</summary>
    public void ShowPaidOut()
    {
        if (paidOut > 0) gain.Show(paidOut, moneyArrives);
        paidOut = 0;
    }

    private static void SetResources(CounterUIView counter, int value, float after, bool alwaysShown)
    {
        counter.SceneObject.SetActive(alwaysShown || value > 0);
        counter.CountTo(value, after);
    }
}
