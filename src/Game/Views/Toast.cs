using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A small note at the left under the counters, clear of the mission banner (an achievement earned,
/// the last run's crash): shown a few seconds each, one after another. It has no button, so it never
/// takes the focus.
/// </summary>
public sealed class Toast : Component
{
    internal SceneObject panel = null!;
    internal UIText nameText = null!;
    internal UIText lineText = null!;
    internal float showSeconds = 4f;

    private readonly Queue<(string Name, string Line)> waiting = new();
    private float shownFor;

    public float ShowSeconds => showSeconds;

    public bool IsShown => panel.ActiveSelf;

    /// <summary>The name on the toast now.</summary>
    public string ShownName => nameText.Text;

    public string ShownLine => lineText.Text;

    public void Show(string name, string line)
    {
        waiting.Enqueue((name, line));
        if (!IsShown) ShowNext();
    }

    protected override void Update()
    {
        if (!IsShown) return;
        shownFor += Scene.DeltaTime;
        if (shownFor < showSeconds) return;
        if (waiting.Count > 0) ShowNext();
        else panel.SetActive(false);
    }

    private void ShowNext()
    {
        var (name, line) = waiting.Dequeue();
        nameText.Text = name;
        lineText.Text = line;
        shownFor = 0f;
        panel.SetActive(true);
    }
}
