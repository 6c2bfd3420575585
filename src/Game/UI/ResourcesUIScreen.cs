using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>The money and ghost counters at the top of the screen; a counter at 0 is hidden.</summary>
public sealed class ResourcesUIScreen : UIScreen
{
    internal CounterUIView moneyCounterUI = null!;
    internal CounterUIView ghostCounterUI = null!;

    public CounterUIView MoneyCounter => moneyCounterUI;
    public CounterUIView GhostCounter => ghostCounterUI;

    public void UpdateUI(int money, int ghosts)
    {
        SetResources(moneyCounterUI, money);
        SetResources(ghostCounterUI, ghosts);
    }

    private static void SetResources(CounterUIView counter, int value)
    {
        counter.SceneObject.SetActive(value > 0);
        counter.SetText(value);
    }
}
