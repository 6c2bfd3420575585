/*
 * Checks which objects the root hands to systems' fields, and in what order. LoadWithScreens
 * builds one scene with three screens, player data and two receiving systems, and steps a frame;
 * the tests then compare the systems' fields with the root's records and the screens kept here.
 * Its arguments become the installer's additional injections.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class InjectionTests
{
    private readonly FrameworkScene run = new();
    private InjectedSystem injected = null!;
    private ScreenSystem withScreen = null!;
    private RecordingScreen recording = null!;
    private OtherScreen other = null!;
    private UIScreen plain = null!;

    private void LoadWithScreens(params object[] additionalInjections)
    {
        run.Load(b =>
        {
            b.UI();
            recording = b.Screen<RecordingScreen>("Recording");
            other = b.Screen<OtherScreen>("Other");
            plain = b.Screen<UIScreen>("Plain");
            b.Injections.additionalInjections = additionalInjections;
            var game = b.State(GameStateID.Game);
            injected = b.System<InjectedSystem>(game, "Injected");
            withScreen = b.System<ScreenSystem>(game, "WithScreen");
        }, withPlayerData: true, launchStates: GameStateID.Game);
        run.Step();
    }

    [Fact]
    public void The_shared_records_reach_every_system_by_type()
    {
        LoadWithScreens();

        Assert.Same(run.Root.PlayerData, injected.Player);
        Assert.Same(run.Root.config, injected.Config);
        Assert.Same(run.Root.GameData, injected.Game);
        Assert.Same(recording, withScreen.Screen);
        // The whole list is compared in order: screens in scene order, then config, game data and
        // player data. The plain UIScreen is absent.
        Assert.Equal<object>([recording, other, run.Root.config!, run.Root.GameData!, run.Root.PlayerData!], run.Root.itemsToInject);
    }

    [Fact]
    public void A_field_that_several_objects_fit_keeps_the_last_one_in_the_list()
    {
        LoadWithScreens("extra");

        // The plain screen comes last in the scene but is never offered.
        Assert.Same(other, injected.anyScreen);
        // Recording fits as well, but Other stands later in the list and overwrites it. The string
        // "extra" fits only the object and string fields, where it wins as the last entry.
        Assert.Same(other, injected.anyScreenInterface);
        Assert.Same(other, injected.component);
        Assert.Equal("extra", injected.Anything);
        Assert.Equal("extra", injected.text);
        Assert.NotSame(plain, injected.anyScreen);
    }

    [Fact]
    public void Private_fields_of_base_classes_are_left_alone()
    {
        LoadWithScreens();

        // A base-class field that the derived system can see is filled, while one private to the
        // base stays null.
        Assert.Same(run.Root.GameData, injected.VisibleToDerived);
        Assert.Null(injected.HiddenFromDerived);
    }
}
