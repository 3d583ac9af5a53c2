namespace Zeltrak.Engine.Ui;

public static class UiLayout
{
    /// <summary>Lays out an object and what is active below it at once. Running canvases do this every frame by themselves.</summary>
    public static void Refresh(SceneObject root)
    {
        // Most objects lay nothing out: once they are seen to have no layout, their components are not looked through again.
        var (components, children, lays) = (root.ComponentList, root.ChildList, false);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayout layout)
            {
                lays = true;
                if (layout is Component { Enabled: true })
                    layout.SizeChildren();
            }

        for (var i = 0; i < children.Count; i++)
            if (children[i].Active)
                Refresh(children[i]);

        for (var i = 0; lays && i < components.Count; i++)
            if (components[i] is ILayout layout and Component { Enabled: true })
                layout.Arrange();
    }
}
