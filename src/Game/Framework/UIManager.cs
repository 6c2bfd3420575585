using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Makes the screens follow the game states: all close when a state is left, the screens bound to
/// a state open when it is entered. Its start step runs before the root's, so the screens it
/// registers are injected into the systems.
/// </summary>
[ExecutionOrder(0)]
public sealed class UIManager : Component
{
    private readonly Dictionary<Type, UIScreen> uiScreensByType = new();
    private UIScreen[] uiScreens = [];

    protected override void Start()
    {
        uiScreens = Scene.FindAll<UIScreen>().ToArray();

        // Plain UIScreen components follow the states but are neither registered nor injected.
        var registered = uiScreens.Where(s => s.GetType() != typeof(UIScreen)).ToArray();
        foreach (var screen in registered)
        {
            if (!uiScreensByType.TryAdd(screen.GetType(), screen))
                throw new InvalidOperationException(
                    $"Two screens of class {screen.GetType().Name} are in the scene ('{uiScreensByType[screen.GetType()].Name}' and '{screen.Name}'); screens are not set up.");
        }

        var root = Bootstrap.Instance ?? throw new InvalidOperationException("The UI manager needs the Bootstrap root in the scene.");
        foreach (var screen in registered)
        {
            root.itemsToInject.Add(screen);
            screen.Subscribe();
        }
        root.StateEnterEvent += TryOpenScreenWithState;
        root.StateExitEvent += _ => CloseAllScreens();
        CloseAllScreens();
    }

    public void OpenScreen(Type type)
    {
        if (uiScreensByType.TryGetValue(type, out var screen)) screen.Open();
    }

    public void CloseScreen(Type type)
    {
        if (uiScreensByType.TryGetValue(type, out var screen)) screen.Close();
    }

    public void CloseAllScreens()
    {
        foreach (var screen in uiScreens) screen.Close();
    }

    public void TryOpenScreenWithState(GameStateID id)
    {
        foreach (var screen in uiScreens) screen.TryOpenWithState(id);
    }

    public T GetUIScreen<T>() where T : UIScreen =>
        uiScreensByType.TryGetValue(typeof(T), out var screen)
            ? (T)screen
            : throw new InvalidOperationException($"There is no {typeof(T).Name} screen in the scene.");
}
