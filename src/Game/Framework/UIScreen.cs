using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Shows or hides one panel object, and optionally some other objects. A screen bound to states
/// opens when one of them is entered; the UI manager closes every screen on each state exit.
/// </summary>
public class UIScreen : Component, IUIScreen
{
    // Settings
    /// <summary>Open automatically with the states of <see cref="statesToOpenWith"/>.</summary>
    public bool shouldOpenWithState;

    /// <summary>Take the panel from the first child instead of <see cref="screen"/>.</summary>
    public bool getScreenFromChild = true;

    public SceneObject? screen;
    public GameStateID[] statesToOpenWith = [];

    /// <summary>The open panel takes the keyboard: the focus stays in it, the arrows move it, Escape closes the screen.</summary>
    public bool isModal;

    /// <summary>A modal screen that also holds the game still while it is open.</summary>
    public bool pausesGame;

    /// <summary>A modal screen that shows the focus on its first button as it opens, so Enter takes it at once.</summary>
    public bool focusOnOpen;

    // Elements
    public SceneObject[] elementsToHideOnOpen = [];
    public SceneObject[] elementsToShowOnHide = [];

    private readonly HashSet<GameStateID> statesMap = new();

    protected override void Awake()
    {
        if (getScreenFromChild) screen = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        statesMap.UnionWith(statesToOpenWith);
        if ((isModal || pausesGame) && screen is { IsAlive: true })
            screen.AddComponent<UIPanel>(p =>
            {
                p.OnClose = Close;
                p.PausesGame = pausesGame;
                p.FocusOnOpen = focusOnOpen;
            });
    }

    public virtual void Open()
    {
        foreach (var element in elementsToHideOnOpen) SetActive(element, false);
        SetActive(screen, true);
    }

    public virtual void Close()
    {
        foreach (var element in elementsToShowOnHide) SetActive(element, true);
        SetActive(screen, false);
    }

    /// <summary>Connects the screen's controls; called once by the UI manager before the game starts.</summary>
    public virtual void Subscribe()
    {
    }

    public void TryOpenWithState(GameStateID id)
    {
        if (shouldOpenWithState && statesMap.Contains(id)) Open();
    }

    // A destroyed object counts as absent.
    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is not null && obj.IsAlive) obj.SetActive(active);
    }
}
