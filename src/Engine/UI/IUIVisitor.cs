namespace MoonlightLodge.Engine;

/// <summary>Receives each active widget of a UI tree with its laid-out rectangle, in drawing order.</summary>
public interface IUIVisitor
{
    void Visit(UIWidget widget, UIRect rect);
}
