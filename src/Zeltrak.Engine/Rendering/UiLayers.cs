/*
 * Keeps one static list of layers in the order they were added.
 */
namespace Zeltrak.Engine.Rendering;

/// <summary>The canvases that are shown.</summary>
public static class UiLayers
{
    private static readonly List<IUiLayer> Shown = [];

    /// <summary>
    /// The live list, not a copy, so adding or removing inside a foreach over it throws.
    /// </summary>
    public static IReadOnlyList<IUiLayer> All => Shown;

    public static void Add(IUiLayer layer) => Shown.Add(layer);

    public static void Remove(IUiLayer layer) => Shown.Remove(layer);
}
