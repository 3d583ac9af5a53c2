namespace Zeltrak.Content.Screens.Kit;

/// <summary>
/// The kit that every screen is built from. Its builders add a child to the object they are called on. A text argument is a
/// language key; leave it out for a label that the game fills.
/// </summary>
public static partial class Ui
{
    /// <summary>The step of all spacing, in units.</summary>
    public const float Gap = 8f;

    private static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>The height that a screen is laid out for, in units: a window of any shape is at least so tall.</summary>
    public static float LaidOutHeight => ReferenceSize.Y;

    /// <summary>
    /// A canvas that fills the window, laid out for 1280 x 720 units and scaled by the window's width when it is squarish, by its
    /// height when it is long, and by a blend of the two between (so that on 16:10 it is a little narrower than 1280 units).
    /// One at the orders of pop-ups is a pop-up, which lies over the pop-up that opened it.
    /// </summary>
    public static SceneObject Screen(string name, int order = SortOrders.Screen, SceneObject? parent = null)
    {
        var root = new SceneObject(name, parent);
        if (parent?.Get<UiRect>() != null)
            root.Rect.Stretch();
        else
            root.Rect.Size = ReferenceSize;
        return root.With(new CanvasScaler { ReferenceSize = ReferenceSize })
            .With(new CanvasScalerAspectRatio())
            .With(new Canvas { SortOrder = order, IsPopUp = order is >= SortOrders.Popup and < SortOrders.Tutorial });
    }

    /// <summary>
    /// Puts a screen that was made on its own into another, where it fills its new parent as one made there does, so that its
    /// scrim covers a window of any shape and not only the 1280 x 720 units of a screen of its own.
    /// </summary>
    public static SceneObject NestIn(this SceneObject screen, SceneObject parent)
    {
        screen.SetParent(parent, keepWorldPose: false);
        if (parent.Get<UiRect>() != null)
            screen.Rect.Stretch();
        return screen;
    }

    /// <summary>A screen with the component that <paramref name="build"/> makes on its root.</summary>
    public static SceneObject Screen(string name, Func<SceneObject, Component> build, int order = SortOrders.Screen)
    {
        var root = Screen(name, order);
        return root.With(build(root));
    }

    /// <summary>A canvas with a dialog on it, and the component that <paramref name="build"/> makes on its root.</summary>
    public static SceneObject Modal(
        string name,
        Func<SceneObject, Component> build,
        float width = 560f,
        int order = SortOrders.Dialog
    ) => Screen(name, root => build(root.Dialog(width)), order);

    /// <summary>A canvas that stands in the scene, such as a bar over a head. Its size is in units.</summary>
    public static SceneObject WorldCanvas(
        this SceneObject parent,
        string name,
        float width,
        float height,
        float metresPerUnit = 0.01f
    )
    {
        var root = parent.AddChild(name).Sized(width, height);
        root.LocalScale = new Vector3(metresPerUnit);
        return root.With(new Canvas { Space = UiSpace.World, TakesPointer = false });
    }

    /// <summary>Dims and blocks what is behind, and returns a window that stacks what is put in it and grows to hold it.</summary>
    public static SceneObject Dialog(this SceneObject parent, float width = 560f)
    {
        parent.Scrim();
        var window = parent.Window(width, 240f);
        window.Add(
            new StackLayout
            {
                Vertical = true,
                Stretches = true,
                FitsHeight = true,
                Spacing = 3 * Gap,
                Padding = new Padding(5 * Gap, 4 * Gap),
            }
        );
        return window;
    }
}
