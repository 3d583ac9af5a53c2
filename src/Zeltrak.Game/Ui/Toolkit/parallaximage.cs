namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shifts an image sideways with its place in a camera's view.</summary>
public sealed class parallaximage : UiComponent
{
    public Camera? cameraref;

    /// <summary>The object's place in that camera's viewport.</summary>
    public Vector3 refpos;

    /// <summary>Local units of shift for the whole width of the viewport.</summary>
    public float multiplier = 10f;

    /// <summary>Refuses a shift that would uncover an edge of the view.</summary>
    public bool ClampToCameraViewport;

    /// <summary>Scratch corners in the rectangle's and the viewport's frames; the clamp works in world corners alone.</summary>
    public Vector3[] localCorners = new Vector3[4],
        vpCorners = new Vector3[4];

    /// <summary>The local position at the start.</summary>
    private Vector3 localpos;

    protected override void OnStart() => localpos = Object.LocalPosition;

    protected override void OnFrame()
    {
        var camera = cameraref.IfAlive();
        if (camera != null)
            refpos = camera.WorldToViewport(Object.Position);
        var offset = new Vector3(refpos.X * multiplier, 0f, 0f);
        if (camera == null || !ClampToCameraViewport || !Uncovers(camera, offset))
            Object.LocalPosition = localpos + offset;
    }

    private bool Uncovers(Camera camera, Vector3 offset)
    {
        Span<Vector3> worldCorners = stackalloc Vector3[4];
        Rect.GetWorldCorners(worldCorners);
        var shift = Object.ToWorld(offset).X - Object.Position.X;
        return worldCorners[0].X + shift > camera.ViewportToWorld(new Vector3(0f, 0f, refpos.Z)).X
            || worldCorners[3].X + shift < camera.ViewportToWorld(new Vector3(1f, 1f, refpos.Z)).X;
    }
}
