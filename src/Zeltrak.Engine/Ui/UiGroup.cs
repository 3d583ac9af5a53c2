namespace Zeltrak.Engine.Ui;

/// <summary>Fades or switches off its object and everything below it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>False disables the widgets below; they still stop the pointer.</summary>
    public bool Interactable = true;

    /// <summary>False lets the pointer through. An alpha of 0 alone does not.</summary>
    public bool BlocksPointer = true;

    /// <summary>Opaque and usable, or else invisible and out of the pointer's way.</summary>
    public void SetShown(bool shown) => (Alpha, Interactable, BlocksPointer) = (shown ? 1f : 0f, shown, shown);

    /// <summary>How much of an object the screen shows, from 0 while it or a group above it is off to 1 when nothing fades it.</summary>
    public static float ShownAlpha(SceneObject thing) => thing.ActiveInTree ? Over(thing).Alpha : 0f;

    /// <summary>What all the groups on an object and above it come to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksPointer) Over(SceneObject? start, UiGroup? except = null)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (var at = start; at != null; at = at.Parent)
            if (On(at) is { Enabled: true } group && group != except)
                (alpha, interactable, blocks) = (
                    alpha * group.Alpha,
                    interactable && group.Interactable,
                    blocks && group.BlocksPointer
                );
        return (alpha, interactable, blocks);
    }

    /// <summary>
    /// An object's first group. Widgets and canvases ask for all the groups above them in every frame, and telling this
    /// class apart by hand costs a comparison where the search by any type goes through the runtime's cast.
    /// </summary>
    private static UiGroup? On(SceneObject owner)
    {
        var components = owner.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGroup group)
                return group;
        return null;
    }
}
