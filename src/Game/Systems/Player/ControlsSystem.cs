/*
 * Carries a rebinding from a click on the controls page to the stored settings and out to whatever
 * reads or names a binding. A cell click goes through Begin, which starts a capture; the input
 * answers with Captured, and an Offer overload then binds, refuses, or parks the choice in offered
 * until Swap or Keep. ControlBindings holds the truth, and ShowAll copies it outward after each
 * change. ShowAll may also rewrite the status line, so a prompt has to be shown after it.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The player's bindings: read from the stored settings at start, given to the window's input,
/// the developer tools and every hint that names a key, and changed on the controls page. A
/// cell pressed there waits for the next key or button; one another action holds asks whether to
/// swap the two; a fixed key is refused with its reason.
/// </summary>
public sealed class ControlsSystem : GameSystemWithScreen<ControlsUIScreen>
{
    private static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private ShopUIScreen shop = null!;
    private PauseUIScreen pause = null!;
    private ControlBindings bindings = null!;
    /// <summary>
    /// The action the running capture is for: the Captured event brings only a key or button, so
    /// Begin notes the action here first.
    /// </summary>
    private ControlAction capturing;
    // The key or button waiting for Swap or Keep.
    private (ControlAction Action, KeyChord? Key, PadButton Button)? offered;

    public override void OnInit()
    {
        // Read comes before the handlers and ShowAll, since they all use the bindings.
        bindings = ControlBindings.Read(Scene.Services.Settings, Scene.Services.Log);
        screen.OnKeyCellClick += CaptureKey;
        screen.OnPadCellClick += CaptureButton;
        screen.OnSwapClick += Swap;
        screen.OnKeepClick += Keep;
        screen.OnResetClick += Reset;
        // Closing the page counts as Keep, so neither a capture nor an offer outlives it.
        pause.OnControlsClosed += Keep;
        Scene.Bindings.Captured += Captured;
        ShowAll();
    }

    public override void OnGameEnd()
    {
        screen.OnKeyCellClick -= CaptureKey;
        screen.OnPadCellClick -= CaptureButton;
        screen.OnSwapClick -= Swap;
        screen.OnKeepClick -= Keep;
        screen.OnResetClick -= Reset;
        pause.OnControlsClosed -= Keep;
        Scene.Bindings.Captured -= Captured;
    }

    /// <summary>
    /// The row is cast straight to the action, so the table's rows must follow ControlAction's
    /// numeric order.
    /// </summary>
    private void CaptureKey(int row) => Begin((ControlAction)row, CaptureKind.Key);

    private void CaptureButton(int row) => Begin((ControlAction)row, CaptureKind.Button);

    private void Begin(ControlAction action, CaptureKind kind)
    {
        // Drops an earlier offer or capture and redraws the cells, so it must run before the new
        // waiting mark and prompt, which it would otherwise wipe.
        Keep();
        capturing = action;
        screen.ShowWaiting((int)action, kind == CaptureKind.Key);
        screen.ShowStatus(kind == CaptureKind.Key
            ? $"Press the new key for {ActionNames.Of(action)} (Escape cancels)"
            : $"Press the new gamepad button for {ActionNames.Of(action)} (Escape cancels)");
        Scene.Bindings.BeginCapture(kind);
    }

    /// <summary>
    /// A key is looked at before a button; with neither, nothing was chosen and the page is simply
    /// redrawn.
    /// </summary>
    private void Captured(KeyChord? key, PadButton button)
    {
        var action = capturing;
        if (key is { } chord) Offer(action, chord);
        else if (button != PadButton.None) Offer(action, button);
        else ShowAll();
    }

    private void Offer(ControlAction action, KeyChord key)
    {
        // Only the chord's key is tested, so Shift+Space is refused just as Space is.
        if (FixedKeyReason(key.Key) is { } reason)
        {
            // Begin writes its ordinary prompt, so the reason goes up after it and replaces it.
            Begin(action, CaptureKind.Key);
            screen.ShowStatus($"{reason}; press another key for {ActionNames.Of(action)} (Escape cancels)");
            return;
        }
        if (bindings.KeyOwner(key, action) is { } owner)
        {
            // Set before ShowAll, which leaves the status line alone while an offer waits. Nothing
            // is bound yet.
            offered = (action, key, PadButton.None);
            ShowAll();
            screen.ShowStatus($"{KeyNames.Of(key)} is {ActionNames.Of(owner)}'s. Swap, and {ActionNames.Of(owner)} takes {KeyNames.Of(bindings.Key(action))}?",
                asksSwap: true);
            return;
        }
        bindings.BindKey(action, key, Scene.Services.Settings);
        ShowAll();
    }

    private void Offer(ControlAction action, PadButton button)
    {
        if (bindings.ButtonOwner(button, action) is { } owner)
        {
            // A swap hands the owner this action's old button. Screenshot has none by default, so
            // giving it Press's South would leave Press with no button; that is refused outright.
            // Owners that NeedsButton does not name may end up with none.
            if (ControlBindings.NeedsButton(owner) && bindings.Button(action) == PadButton.None)
            {
                ShowAll();
                screen.ShowStatus($"{KeyNames.Of(button)} is {ActionNames.Of(owner)}'s, which a gamepad cannot do without");
                return;
            }
            offered = (action, null, button);
            ShowAll();
            screen.ShowStatus($"{KeyNames.Of(button)} is {ActionNames.Of(owner)}'s. Swap, and {ActionNames.Of(owner)} takes {KeyNames.Of(bindings.Button(action))}?",
                asksSwap: true);
            return;
        }
        bindings.BindButton(action, button, Scene.Services.Settings);
        ShowAll();
    }

    private void Swap()
    {
        if (offered is not { } offer) return;
        // Cleared first, so that the ShowAll below brings back the usual status line.
        offered = null;
        // The bind call does both halves of the swap: with the defaults, giving S to MoveUp hands
        // W to MoveDown. A null key marks a button offer.
        if (offer.Key is { } key) bindings.BindKey(offer.Action, key, Scene.Services.Settings);
        else bindings.BindButton(offer.Action, offer.Button, Scene.Services.Settings);
        screen.FocusCell((int)offer.Action, offer.Key is not null);
        ShowAll();
    }

    // Also what leaving the page does: nothing waits any more.
    private void Keep()
    {
        // Focus returns to the cell only if a question was open; otherwise it stays where it is.
        if (offered is { } offer) screen.FocusCell((int)offer.Action, offer.Key is not null);
        offered = null;
        // Stopped before ShowAll, which does not restore the usual status line while Capturing is
        // set.
        Scene.Bindings.StopCapture();
        ShowAll();
    }

    private void Reset()
    {
        offered = null;
        Scene.Bindings.StopCapture();
        bindings.ResetToDefaults(Scene.Services.Settings);
        ShowAll();
    }

    private static string? FixedKeyReason(KeyCode key) => key switch
    {
        KeyCode.Space => "Space is kept for pressing buttons",
        KeyCode.Up or KeyCode.Down or KeyCode.Left or KeyCode.Right => "The arrow keys are kept for moving",
        _ => null,
    };

    // Every place that names a binding, with the bindings in force.
    private void ShowAll()
    {
        var input = Scene.Bindings;
        // These pairs are written out by hand, unlike the table below: a new action without its
        // own Give line would be stored and shown, yet its binding would reach no input.
        Give(input[UICommand.Up], ControlAction.MoveUp);
        Give(input[UICommand.Down], ControlAction.MoveDown);
        Give(input[UICommand.Left], ControlAction.MoveLeft);
        Give(input[UICommand.Right], ControlAction.MoveRight);
        Give(input[UICommand.Press], ControlAction.Press);
        Give(input[UICommand.Next], ControlAction.NextButton);
        Give(input[UICommand.Previous], ControlAction.PreviousButton);
        Give(input[UICommand.Back], ControlAction.CloseOrPause);
        Give(input.FullScreen, ControlAction.FullScreen);
        Give(screen.Screenshot, ControlAction.Screenshot);
        Give(screen.Overlay, ControlAction.Overlay);
        foreach (var action in Actions)
            screen.ShowBinding((int)action, KeyNames.Of(bindings.Key(action)), KeyNames.Of(bindings.Button(action)));
        // A waiting capture or swap question keeps its own text.
        if (offered is null && input.Capturing is null) screen.ShowStatus(ActionNames.FixedKeys);
        screen.ShowWalkHint(BindingHints.Walk(bindings));
        string[] howToBuy = BindingHints.HowToBuy(bindings);
        shop.SellGhostButton.SetHowToBuy(howToBuy);
        shop.UpPlayerDamage.SetHowToBuy(howToBuy);
        shop.UpHelpers.SetHowToBuy(howToBuy);
        shop.OpenRoom.SetHowToBuy(howToBuy);
    }

    private void Give(InputBinding target, ControlAction action)
    {
        target.Key = bindings.Key(action);
        target.Button = bindings.Button(action);
    }
}
