namespace Zeltrak.Game.Fx.Following;

/// <summary>
/// Every second frame, turns a canvas in the world so that it reads from the main camera; with a cap, it also shrinks as it
/// comes near, so that it never takes more of the screen's height than that, as a sign over a head seen close through a scope.
/// </summary>
public sealed class CanvasLookAt : Component
{
    /// <summary>The main camera at the start.</summary>
    public Camera? camara;

    /// <summary>The most of the screen's height that the canvas may take, however near it is seen; 0 lets it grow as it nears.</summary>
    public float MostScreenShare;

    private Vector3 authoredScale;

    protected override void OnStart()
    {
        camara = Camera.Main;
        authoredScale = Object.LocalScale;
        Run(FaceCamera());
    }

    private IEnumerator FaceCamera()
    {
        while (true)
        {
            if (Camera.Main is { } camera)
            {
                Object.Rotation = Quaternion.Look(Object.Position - camera.Object.Position);
                if (MostScreenShare > 0f)
                    KeepWithin(camera);
            }
            yield return null;
            yield return null;
        }
    }

    /// <summary>Gives the canvas its own size, or less where that would take more of the screen's height than its cap.</summary>
    private void KeepWithin(Camera camera)
    {
        var height = Object.Rect.Size.Y * authoredScale.Y * (Object.Parent?.WorldScale.Y ?? 1f);
        var (middle, up) = (Object.Position, camera.Object.Up * (height / 2f));
        var drawn = MathF.Abs(camera.WorldToScreen(middle + up).Y - camera.WorldToScreen(middle - up).Y);
        var most = MostScreenShare * camera.PixelRect.Height;
        var inFront = Vector3.Dot(middle - camera.Object.Position, camera.Object.Forward) > 0f;
        Object.LocalScale = inFront && drawn > most ? authoredScale * (most / drawn) : authoredScale;
    }
}
