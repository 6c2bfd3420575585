using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The keyboard's and gamepad's focus over the buttons on screen. It shows once a command comes
/// and keeps to the buttons that are visible: those of the open panel on top, else all of the
/// screen UI. Next and Previous go through them in drawing order, the four directions to the
/// nearest one that way, but left and right move a focused <see cref="UISlider"/> instead; Press
/// clicks the focused button (a button that is not interactable takes the focus but ignores the press). Back closes the panel on top, or with none open
/// passes it to the scene (<see cref="KeyPresses.BackPressed"/>). Screen sizes are in screen pixels.
/// </summary>
public sealed class UIFocus
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UIPanel> panels = new();
    private readonly List<UIButton> buttons = new();
    private readonly List<UIRect> rects = new();
    private bool shown;

    public UIButton? Focused { get; private set; }

    // The scene's requests seen so far: a panel shows the focus by itself once per opening.
    private Scene? requestsOf;
    private long focusRequests;

    // The focused button last hidden under the focus.
    private UIButton? wentAway;

    /// <summary>An open panel takes the arrow keys from the joystick.</summary>
    public bool HasOpenPanel(Scene scene) => TopPanel(scene) is not null;

    /// <summary>
    /// Keeps the focus on a visible button: once shown, a focus whose button went away moves back to the
    /// button that went away before it, if that is on screen again, else to the first one there is.
    /// </summary>
    public void Refresh(Scene scene, Vector2 screenSize)
    {
        var wanted = scene.FocusWanted;
        scene.FocusWanted = null;
        // Hidden, the focus has nothing to keep, unless a panel that asks for it has just opened.
        if (!shown)
        {
            bool requested = scene == requestsOf ? scene.FocusRequests != focusRequests : scene.FocusRequests > 0;
            (requestsOf, focusRequests) = (scene, scene.FocusRequests);
            if (!requested) return;
            shown = true;
        }
        Collect(scene, screenSize);
        if (wanted is not null && buttons.IndexOf(wanted) >= 0) SetFocus(wanted);
        else if (Focused is null || buttons.IndexOf(Focused) < 0)
        {
            // Back on the button that went away when this one came, as when a page closes on the entry that opened it.
            var next = wentAway is not null && buttons.IndexOf(wentAway) >= 0 ? wentAway : buttons.Count > 0 ? buttons[0] : null;
            wentAway = Focused;
            SetFocus(next);
        }
    }

    public void Handle(Scene scene, UICommand command, Vector2 screenSize)
    {
        bool wasShown = shown && Focused is not null;
        shown = true;
        Refresh(scene, screenSize);
        if (command == UICommand.Back)
        {
            if (TopPanel(scene) is { } panel) panel.Close();
            else scene.Keys.PressBack();
            return;
        }
        // The first command only shows where the focus is.
        if (Focused is null || !wasShown) return;
        if (command is UICommand.Left or UICommand.Right && Focused.Interactable
            && Focused.SceneObject.GetComponent<UISlider>() is { } slider)
        {
            slider.Nudge(command == UICommand.Left ? -1 : 1);
            return;
        }
        switch (command)
        {
            case UICommand.Press: Focused.Click(); break;
            case UICommand.Next: Step(1); break;
            case UICommand.Previous: Step(-1); break;
            case UICommand.Up: Toward(new Vector2(0f, -1f)); break;
            case UICommand.Down: Toward(new Vector2(0f, 1f)); break;
            case UICommand.Left: Toward(new Vector2(-1f, 0f)); break;
            case UICommand.Right: Toward(new Vector2(1f, 0f)); break;
        }
    }

    /// <summary>Hides the focus until the next command, as when the mouse is used.</summary>
    public void Hide()
    {
        shown = false;
        wentAway = null;
        SetFocus(null);
    }

    private void Step(int by)
    {
        int at = buttons.IndexOf(Focused!);
        MoveFocus(buttons[(at + by + buttons.Count) % buttons.Count]);
    }

    // The nearest button whose centre lies that way, a sideways offset counting double.
    private void Toward(Vector2 direction)
    {
        var from = rects[buttons.IndexOf(Focused!)].Center;
        UIButton? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < buttons.Count; i++)
        {
            var delta = rects[i].Center - from;
            float along = Vector2.Dot(delta, direction);
            if (along < 1f) continue;
            float score = along + 2f * MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = buttons[i];
            }
        }
        if (best is not null) MoveFocus(best);
    }

    // A move the person asked for, as against the focus kept on a visible button.
    private void MoveFocus(UIButton button)
    {
        if (button == Focused) return;
        SetFocus(button);
        button.Scene.RaiseUIActed(UIFeedback.Step);
    }

    private void SetFocus(UIButton? button)
    {
        if (Focused is { IsAlive: true }) Focused.IsFocused = false;
        Focused = button;
        if (button is not null) button.IsFocused = true;
    }

    private void Collect(Scene scene, Vector2 screenSize)
    {
        buttons.Clear();
        rects.Clear();
        var collector = new ButtonCollector(buttons, rects, TopPanel(scene)?.Transform);
        var rect = Canvas.RectFor(screenSize, InterfaceSize.Of(scene, screenSize));
        ActiveComponents.Collect(scene, canvases);
        foreach (var canvas in canvases) UILayout.Walk(canvas.SceneObject, rect, ref collector);
    }

    private UIPanel? TopPanel(Scene scene)
    {
        ActiveComponents.Collect(scene, panels);
        UIPanel? top = null;
        foreach (var panel in panels)
            if (top is null || panel.OpenedAt >= top.OpenedAt) top = panel;
        return top;
    }

    private readonly struct ButtonCollector(List<UIButton> buttons, List<UIRect> rects, Transform? panel) : IUIVisitor
    {
        public void Visit(UIWidget widget, UIRect rect)
        {
            if (widget is not UIButton button || (panel is not null && !Inside(button.Transform, panel))) return;
            buttons.Add(button);
            rects.Add(rect);
        }

        private static bool Inside(Transform? t, Transform panel)
        {
            for (; t is not null; t = t.Parent)
                if (t == panel) return true;
            return false;
        }
    }
}
