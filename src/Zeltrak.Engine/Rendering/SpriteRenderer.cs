namespace Zeltrak.Engine.Rendering;

/// <summary>Shows a sprite in the xy plane of its object, or turned to the camera.</summary>
public class SpriteRenderer : QuadRenderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Width and height in metres, in place of the sprite's own size.</summary>
    public Vector2? Size;

    /// <summary>Turns to each camera, as a halo does, keeping its object's roll.</summary>
    public bool FacesCamera;

    public override Bounds Bounds
    {
        get
        {
            var (right, up) = Sides();
            return new Bounds(Object.Position, new Vector3(2f * (right.Length() + up.Length())));
        }
    }

    protected virtual Vector3 Anchor => Object.Position;

    public override void Fill(QuadList quads, in Viewpoint view)
    {
        var (centre, right, up) = Quad(view);
        quads.Use(Sprite?.Texture);
        quads.Add(centre, right / 2f, up / 2f, Sprite?.Uv ?? Rect.Unit, Color);
    }

    /// <summary>Writes the four corners of the picture, as a camera with this view draws it, into the first four places.</summary>
    public void Corners(in Viewpoint view, Span<Vector3> corners)
    {
        var (centre, right, up) = Quad(view);
        var (across, along) = (right / 2f, up / 2f);
        (corners[0], corners[1], corners[2], corners[3]) = (
            centre - across - along,
            centre + across - along,
            centre + across + along,
            centre - across + along
        );
    }

    private (Vector3 Centre, Vector3 Right, Vector3 Up) Quad(in Viewpoint view)
    {
        var (right, up) = Sides();
        if (FacesCamera)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Object.Euler.Z));
            (right, up) = ((view.Right * cos + view.Up * sin) * right.Length(), (view.Up * cos - view.Right * sin) * up.Length());
        }
        var toCenter = Sprite is null ? Vector2.Zero : new Vector2(0.5f) - Sprite.Pivot;
        return (Anchor + right * toCenter.X + up * toCenter.Y, right, up);
    }

    private (Vector3 Right, Vector3 Up) Sides()
    {
        var size = Size ?? Sprite?.Size ?? Vector2.Zero;
        var pose = Object.LocalToWorld;
        return (pose.X.AsVector3() * size.X, pose.Y.AsVector3() * size.Y);
    }
}
