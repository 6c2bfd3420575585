namespace MoonlightLodge.Game.Views;

/// <summary>A hired helper: a person with a laser.</summary>
public class HelperView : PersonView
{
    public DamagerView? DamagerView;
}
