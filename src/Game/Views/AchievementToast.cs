using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A small note under the counters, clear of the mission banner, that an achievement was earned:
/// shown a few seconds each, one after another. It has no button, so it never takes the focus.
/// </summary>
public sealed class AchievementToast : Component
{
    public const float ShowSeconds = 4f;

    internal SceneObject panel = null!;
    internal UIText nameText = null!;
    internal UIText lineText = null!;

    private readonly Queue<(string Name, string Line)> waiting = new();
    private float shownFor;

    public bool IsShown => panel.ActiveSelf;

    /// <summary>The name of the achievement on the toast now.</summary>
    public string ShownName => nameText.Text;

    public void Show(string name, string line)
    {
        waiting.Enqueue((name, line));
        if (!IsShown) ShowNext();
    }

    protected override void Update()
    {
        if (!IsShown) return;
        shownFor += Scene.DeltaTime;
        if (shownFor < ShowSeconds) return;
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
