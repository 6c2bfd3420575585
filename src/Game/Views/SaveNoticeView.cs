using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A banner across the bottom of the screen that says the progress could not be saved, and why.</summary>
public sealed class SaveNoticeView : Component
{
    internal SceneObject banner = null!;
    internal UIText text = null!;

    public bool IsShown => banner.ActiveSelf;

    public string Message => text.Text;

    public void Show(string message)
    {
        text.Text = message;
        banner.SetActive(true);
    }

    public void Hide() => banner.SetActive(false);
}
