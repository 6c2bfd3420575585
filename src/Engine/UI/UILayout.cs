namespace MoonlightLodge.Engine;

/// <summary>Lays out the widgets of one UI tree (a canvas's or a world panel's) without allocating.</summary>
public static class UILayout
{
    public static void Walk<TVisitor>(SceneObject root, UIRect rootRect, ref TVisitor visitor)
        where TVisitor : struct, IUIVisitor
    {
        if (!root.ActiveInHierarchy) return;
        Visit(root, rootRect, ref visitor);
    }

    private static void Visit<TVisitor>(SceneObject obj, UIRect parentRect, ref TVisitor visitor)
        where TVisitor : struct, IUIVisitor
    {
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        // Children are laid out in the rectangle of the object's first widget.
        var rect = parentRect;
        bool placed = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget widget || !widget.IsAlive) continue;
            var own = widget.Place(parentRect);
            visitor.Visit(widget, own);
            if (!placed) { rect = own; placed = true; }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, rect, ref visitor);
    }
}
