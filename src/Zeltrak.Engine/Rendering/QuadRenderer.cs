namespace Zeltrak.Engine.Rendering;

/// <summary>A renderer whose shape is made afresh, out of quads, for each camera that draws it.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Adds its quads, in world space, to an empty list.</summary>
    public abstract void Fill(QuadList quads, in Viewpoint view);

    /// <summary>Whether that camera draws it at all.</summary>
    public virtual bool ShowsTo(Camera camera) => true;
}
