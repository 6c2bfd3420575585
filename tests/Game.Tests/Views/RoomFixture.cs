/*
 * Builds a whole room under one scene object for view tests: collider, zone, money counter, three
 * particle effects and the models. The constructor makes the parts first and adds the RoomView
 * last, since the view's fields are filled from those parts. The same parts are exposed as
 * properties, so a test can act through View and read the result straight from an image, a text or
 * an effect. It steps no frames itself; that is left to the code that owns the loop.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>A room with five models, each with its anchors and door, a zone, a counter and effects.</summary>
internal sealed class RoomFixture
{
    /// <summary>
    /// Models are numbered 0 to 4, and RoomViewTests uses state 5 as the first one without a model.
    /// Raising the count would give that state a model and break the case.
    /// </summary>
    public const int ModelCount = 5;

    public RoomFixture(Scene scene, Vector3 position, string name = "Room")
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = position;
        Collider = obj.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 3f, 4f));

        var zone = obj.Child("Zone", new Vector3(0f, 0f, 3f));
        FillImage = zone.Child("Ring").AddComponent<UIImage>(i => i.Fill = UIFill.Radial);
        // Starts as the bed, not the icon given to upRoom below, so a test can see the icon change
        // when the room is bought.
        Icon = zone.Child("Icon").AddComponent<UIImage>(i => i.Sprite = GameIcons.Bed);
        var priceObject = zone.Child("Price");
        var priceText = priceObject.AddComponent<UIText>();
        var price = priceObject.AddComponent<CounterUIView>(c => c.text = priceText);
        Zone = zone.AddComponent<ZoneView>(z =>
        {
            z.fillImage = FillImage;
            z.iconImage = Icon;
            z.counter = price;
            z.upRoom = GameIcons.Up;
        });

        var counterObject = obj.Child("MoneyCounter", new Vector3(0f, 3f, 0f));
        CounterText = counterObject.AddComponent<UIText>();
        var counterText = CounterText;
        var counter = counterObject.AddComponent<CounterUIView>(c => c.text = counterText);
        // Starts hidden, so a counter found active later was shown by the view and not by this
        // setup.
        counterObject.SetActive(false);

        Sleep = Effect(obj, "Sleep");
        SleepEmoji = Effect(obj, "SleepEmoji");
        Burst = Effect(obj, "Burst");

        // The position in this array is the state number that SetModelByState takes, so the order
        // of creation matters.
        Models = new RoomModelView[ModelCount];
        for (int i = 0; i < ModelCount; i++) Models[i] = Model(obj, i);

        var camPos = obj.Child("CamPos", new Vector3(0f, 6f, -5f)).Transform;
        var helperTarget = obj.Child("HelperTarget", new Vector3(1f, 0f, 1f)).Transform;
        View = obj.AddComponent<RoomView>(r =>
        {
            r.sleepVFX = Sleep;
            r.sleepEmojiVFX = SleepEmoji;
            r.effect = Burst;
            r.helperTarget = helperTarget;
            r.camPos = camPos;
            r.roomCollider = Collider;
            r.zoneView = Zone;
            r.moneyCounterView = counter;
            r.models = Models;
        });
    }

    public RoomView View { get; }
    public RoomModelView[] Models { get; }
    public BoxCollider Collider { get; }
    public ZoneView Zone { get; }
    public UIImage FillImage { get; }
    public UIImage Icon { get; }
    public UIText CounterText { get; }
    public ParticleEffect Sleep { get; }
    public ParticleEffect SleepEmoji { get; }
    public ParticleEffect Burst { get; }

    /// <summary>
    /// Needs both effects active. False can still mean that one of them is on, so a test that wants
    /// both hidden has to check each by itself.
    /// </summary>
    public bool SleepShown => Sleep.SceneObject.ActiveSelf && SleepEmoji.SceneObject.ActiveSelf;

    /// <summary>
    /// The object is switched off only after its effect is added, so each room begins with its
    /// effects hidden and a test sees only what the view turns on.
    /// </summary>
    private static ParticleEffect Effect(SceneObject room, string name)
    {
        var obj = room.Child(name, new Vector3(0f, 1.5f, 0f));
        var effect = obj.AddComponent<ParticleEffect>();
        obj.SetActive(false);
        return effect;
    }

    // Each model puts its anchors a little apart from the others', so a test can tell them apart.
    private static RoomModelView Model(SceneObject room, int index)
    {
        var obj = room.Child($"Model{index}");
        // Model 3 gets a shift of 0.3, which puts its visitor target at x -0.7 and its bed at x
        // -1.2. The ghost points move along z instead, and the door is not shifted at all.
        float shift = index * 0.1f;
        var visitorTarget = obj.Child("VisitorTarget", new Vector3(-1f + shift, 0f, -1f)).Transform;
        var bed = obj.Child("Bed", new Vector3(-1.5f + shift, 0f, 1f)).Transform;
        var ghost1 = obj.Child("Ghost1", new Vector3(1f, 1f, shift)).Transform;
        var ghost2 = obj.Child("Ghost2", new Vector3(1.5f, 1f, shift)).Transform;
        var door = DoorFixture.Create(obj.Child("Door", new Vector3(0f, 0f, -2f)));
        return obj.AddComponent<RoomModelView>(m =>
        {
            m.VisitorTarget = visitorTarget;
            m.Bed = bed;
            m.GhostSpawnPoint1 = ghost1;
            m.GhostSpawnPoint2 = ghost2;
            m.Door = door;
        });
    }
}
