
namespace MoonlightLodge.Engine.Raylib;

/// <summary>Draws each widget of a UI tree with the painter, in the order the layout visits them.</summary>
internal readonly struct WidgetDrawer(UiPainter painter, IconRegistry icons) : IUIVisitor
{
    private static readonly Rgba Disabled = Rgba.Hex(0x8A8F99);
    private static readonly Rgba FocusFrame = Rgba.Hex(0xFFE27A);

    public void Visit(UIWidget widget, UIRect rect)
    {
        switch (widget)
        {
            case UIImage image:
                SpriteArt.Draw(painter, icons, image.Sprite, rect, image.Color, image.Fill, image.FillAmount);
                break;
            case UIText text:
                // The object's scale grows the letters with the rectangle.
                painter.Text(text.Text, rect, text.FontSize * text.Transform.LocalScale.Y, text.Color, text.Alignment, text.ShrinkToFit);
                break;
            case UITextBlock block:
                painter.Lines(block.Text, rect, block.FontSize, block.LineHeight, block.Color);
                break;
            case UIButton button:
                DrawButton(button, rect);
                break;
            case Joystick joystick:
                DrawJoystick(joystick);
                break;
        }
    }

    private void DrawButton(UIButton button, UIRect rect)
    {
        var color = button.Color;
        if (!button.Interactable) color = Rgba.Lerp(color, Disabled, 0.7f).WithOpacity(color.Opacity * 0.7f);
        else if (button.IsPressed) color = color.Scaled(0.8f);
        else if (button.IsHovered) color = color.Scaled(1.2f);
        // A darker edge below the button; pressing pushes the face down onto it.
        float depth = MathF.Max(2f, rect.Height * 0.08f);
        if (button.IsFocused)
        {
            const float frame = 5f;
            var around = new UIRect(rect.X - frame, rect.Y - frame, rect.Width + 2f * frame, rect.Height + depth + 2f * frame);
            SpriteArt.Draw(painter, icons, button.Sprite, around, FocusFrame, UIFill.None, 1f);
        }
        var edge = rect with { Y = rect.Y + depth };
        SpriteArt.Draw(painter, icons, button.Sprite, edge, color.Scaled(0.6f), UIFill.None, 1f);
        var face = button.IsPressed ? edge : rect;
        SpriteArt.Draw(painter, icons, button.Sprite, face, color, UIFill.None, 1f);
    }

    // Only a held drag shows the stick, where the press began; keys and pads steer without one.
    private void DrawJoystick(Joystick joystick)
    {
        if (!joystick.Held) return;
        float radius = joystick.Radius;
        var origin = joystick.Origin;
        painter.Circle(origin, radius, Rgba.White.WithOpacity(0.16f));
        painter.Arc(origin, radius, radius - 4f, 0f, 1f, Rgba.White.WithOpacity(0.5f));
        painter.Circle(joystick.Knob, radius * 0.42f, Rgba.White.WithOpacity(0.75f));
    }
}
