using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Scenes.Templates;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds the player's character: a body moved by velocity with a solid collider, tagged as the
/// player, its trigger listener, the animated figure with the hunter's kit, the damager with
/// its laser and anchor points, the ghost releaser with its figures and the tutorial arrow.
/// </summary>
internal static class PlayerBuilder
{
    private static readonly CharacterLook Look = new(Rgba.Hex(0x2F7BEA), HotelPalette.Skin, HatKind.Cap, Rgba.Hex(0xE8413C));
    private const float ReleaseTime = 0.8f;
    // A doorway's reach: a body pushing into the wall as far as its own width past a jamb (a held key
    // one character-width beside the door) is pulled round the jamb into the opening.
    private const float CornerMargin = 1.2f;

    public static PlayerView Build(Scene scene, int ghostCost)
    {
        var player = scene.CreateObject("Player");
        player.Tag = HotelLayout.PlayerTag;
        player.Transform.LocalPosition = HotelLayout.PlayerStart;
        var body = player.AddComponent<RigidBody>(b => b.CornerMargin = CornerMargin);
        player.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.35f;
            c.Center = new Vector3(0f, 0.6f, 0f);
        });
        player.AddComponent<TriggerListenerComponent>();
        // A ring's label over the player's body would hide the figure: the label gives way. The box is the body's
        // core above the legs, so a label that only grazes a foot, an arm or the cap stays.
        var shield = Parts.Child(player, "Label shield", new(0f, 0.4f, 0f)).AddComponent<PinnedPanelShield>(s => (s.Width, s.Height) = (0.4f, 0.8f));

        var animator = FigureBuilder.Build(player, "Model", Look);
        animator.Transform.LocalScale = new Vector3(1.15f);
        HunterGear.Equip(animator.SceneObject, Rgba.Hex(0xF2C230));
        var damager = HunterGear.Damager(player, isPlayer: true, animator, body, CharacterLayout.PlayerMuzzle);

        var releaser = GhostReleaser(player, ghostCost);
        var arrow = TutorialArrow(player);
        return player.AddComponent<PlayerView>(p =>
        {
            p.RigidBody = body;
            p.DamagerView = damager;
            p.Animator = animator;
            p.TutorArrow = arrow;
            p.GhostReleaser = releaser;
            p.LabelShield = shield;
        });
    }

    // A sold ghost rises from the pack; the release clip shows the price floating up, then hides the figure again.
    private static GhostReleaser GhostReleaser(SceneObject player, int ghostCost)
    {
        var obj = Parts.Child(player, "Ghost releaser", new(0f, 1.6f, -0.35f));
        var animator = obj.AddComponent<Animator>();
        var figures = new SceneObject[3];
        for (int i = 0; i < figures.Length; i++)
        {
            // The figures stack upwards at 0, 0.25 and 0.5, and the middle one gets the violet
            // tint.
            figures[i] = Parts.Child(obj, $"Released ghost {i}", new(0f, 0.25f * i, 0f));
            var color = i == 1 ? Rgba.Hex(0xD9C8FF, 0.85f) : Rgba.Hex(0xEAF2FF, 0.85f);
            Parts.Shape(figures[i], "Ghost", ShapeKind.Sphere, new(0f, 0.2f, 0f), new(0.4f, 0.45f, 0.4f), color);
            Parts.Shape(figures[i], "Eyes", ShapeKind.Box, new(0f, 0.25f, 0.19f), new(0.18f, 0.06f, 0.02f), HotelPalette.Eyes);
            figures[i].SetActive(false);
        }
        var root = Parts.Child(player, "Sale counter root", new(0f, 2.2f, 0f));
        var releaser = obj.AddComponent<GhostReleaser>(g =>
        {
            g.ghostModels = figures;
            g.animator = animator;
            g.counterTemplate = SaleCounterTemplate.Create(ghostCost);
            g.root = root.Transform;
        });
        // The Views prefix is needed: inside this class the bare name GhostReleaser in an
        // expression means the method, not the component.
        animator.AddStateEvent(Views.GhostReleaser.ReleaseState, 0.15f, releaser.SpawnFadeCounter);
        // Fires 0.8 into the release state, after the counter at 0.15. It walks the same array the
        // releaser holds as ghostModels, so all three figures are hidden however many were shown,
        // and Idle leaves the state ready to be played again.
        animator.AddStateEvent(Views.GhostReleaser.ReleaseState, ReleaseTime, () =>
        {
            foreach (var figure in figures) figure.SetActive(false);
            animator.Play("Idle");
        });
        return releaser;
    }

    private static TutorialPointerComponent TutorialArrow(SceneObject player)
    {
        var anchor = Parts.Child(player, "Arrow anchor", new(0f, HotelLayout.ArrowAnchorHeight, 0f));
        var arrow = Parts.Child(anchor, "Tutorial arrow", new(0f, 1f, 0f));
        var color = Rgba.Hex(0xFFD23F);
        Parts.Box(arrow, "Shaft", new(0f, 0f, -0.25f), new(0.16f, 0.16f, 0.7f), color);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each bar is 0.55 long and turned 40 degrees inwards, so its front end moves sideways
            // by 0.275 * sin 40 = 0.18, about the 0.16 it is offset. The two bars therefore meet
            // near the middle at the front, and the arrow points along +z.
            Parts.Box(arrow, "Head", new(side * 0.16f, 0f, 0.05f), new(0.16f, 0.16f, 0.55f), color)
                .Transform.LocalRotation = Angles.Yaw(side * -40f);
        }
        var pointer = arrow.AddComponent<TutorialPointerComponent>(t =>
        {
            t._move = true;
            t._speed = 5f;
            t._sizeRange = new Vector2(1.1f, 1.45f);
        });
        arrow.SetActive(false);
        return pointer;
    }
}
