namespace Zeltrak.Engine.Ui;

public static class UiLayout
{
    /// <summary>Lays out an object and what is active below it at once. Running canvases do this every frame by themselves.</summary>
    public static void Refresh(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayout layout and Component { Enabled: true })
                layout.SizeChildren();

        for (var i = 0; i < root.Children.Count; i++)
            if (root.Children[i].Active)
                Refresh(root.Children[i]);

        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayout layout and Component { Enabled: true })
                layout.Arrange();
    }
}
