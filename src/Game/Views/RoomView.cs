using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// One room of the hotel: a model per room state, its effects and anchors, its floor zone and
/// its income counter and the ghost badge over its doorway while it is haunted. The object carries the room's collider and the room tag.
/// </summary>
public class RoomView : Component
{
    internal ParticleEffect sleepVFX = null!;
    internal ParticleEffect sleepEmojiVFX = null!;
    internal ParticleEffect effect = null!;
    internal Transform helperTarget = null!;
    internal Transform camPos = null!;
    internal Collider roomCollider = null!;
    internal ZoneView zoneView = null!;
    internal CounterUIView moneyCounterView = null!;
    internal SceneObject? saleSign;
    internal CounterUIView? salePrice;
    internal SceneObject? hauntedBadge;
    internal RoomModelView[] models = [];

    private RoomModelView? currentModel;

    /// <summary>The model shown; none until the first <see cref="SetModelByState"/>.</summary>
    public RoomModelView? CurrentModel => currentModel;

    public Transform VisitorTarget => Model.VisitorTarget;
    public Transform Bed => Model.Bed;
    public Transform GhostSpawnPoint1 => Model.GhostSpawnPoint1;
    public Transform GhostSpawnPoint2 => Model.GhostSpawnPoint2;
    public Transform CamPos => camPos;
    public Transform HelperTarget => helperTarget;

    /// <summary>Where the room's income counter hangs in the world.</summary>
    public Vector3 CounterPosition => moneyCounterView.Transform.Position;

    private RoomModelView Model =>
        currentModel ?? throw new InvalidOperationException($"Room '{Name}' shows no model yet.");

    /// <summary>Shows the model of <paramref name="state"/> only; a state without a model hides them all.</summary>
    public void SetModelByState(int state)
    {
        for (int i = 0; i < models.Length; i++) models[i].SceneObject.SetActive(i == state);
        if (state >= 0 && state < models.Length) currentModel = models[state];
    }

    /// <summary>Lets people walk in and turns the room's zone into its upgrade zone.</summary>
    public void BuyRoom()
    {
        roomCollider.IsTrigger = true;
        saleSign?.SetActive(false);
        zoneView.ZoneType = ZoneType.UP_ROOM;
        zoneView.SetUpIcon();
    }

    public void PlayEffect()
    {
        effect.SceneObject.SetActive(true);
        // Already active after an earlier purchase: the burst is played again.
        effect.Play();
    }

    /// <summary>Shows or hides the zone; a closed room offered for sale shows its sign too.</summary>
    public void ToggleZone(bool active)
    {
        zoneView.SceneObject.SetActive(active);
        saleSign?.SetActive(active && !roomCollider.IsTrigger);
    }

    public void SetZoneValue(int value)
    {
        zoneView.SetValue(value);
        salePrice?.SetText(value);
    }

    public void ToggleCounter(bool active)
    {
        moneyCounterView.SceneObject.SetActive(active);
        moneyCounterView.SetText(0);
    }

    public void UpdateCounter(int value) => moneyCounterView.SetText(value);

    public void ToggleSleep(bool active)
    {
        sleepVFX.SceneObject.SetActive(active);
        sleepEmojiVFX.SceneObject.SetActive(active);
    }

    /// <summary>A ghost came in: the door opens glowing and the ghost badge shows over the doorway.</summary>
    public void OpenDoorWithGlow()
    {
        ToggleSleep(false);
        Model.Door.OpenGlow();
        ShowHaunted(true);
    }

    /// <summary>The last ghost is gone: the glow and the badge go with it.</summary>
    public void StopGlow()
    {
        Model.Door.StopGlow();
        ShowHaunted(false);
    }

    private void ShowHaunted(bool shown) => hauntedBadge?.SetActive(shown);
}
