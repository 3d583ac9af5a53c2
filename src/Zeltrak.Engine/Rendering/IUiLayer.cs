namespace Zeltrak.Engine.Rendering;

/// <summary>A canvas, as drawing sees it. It lists itself in <see cref="UiLayers"/> while it is shown.</summary>
public interface IUiLayer
{
    SceneObject Object { get; }
    UiSpace Space { get; }

    /// <summary>The camera of a layer in camera space; without one the layer is drawn as a screen layer.</summary>
    Camera? Camera { get; }

    /// <summary>Higher is drawn later; equal orders go in the order in which they were listed.</summary>
    int Order { get; }

    /// <summary>A world layer that the world's solid things never hide, as a sign that must read wherever it stands.</summary>
    bool OverWorld { get; }

    /// <summary>Carries its quads and clip rectangles into screen pixels, or into the world for a world layer.</summary>
    Matrix4x4 QuadsToSpace { get; }

    /// <summary>Adds its quads to an empty list. Only called when a frame is really drawn.</summary>
    void Fill(QuadList quads);
}
