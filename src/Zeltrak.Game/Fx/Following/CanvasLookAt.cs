namespace Zeltrak.Game.Fx.Following;

/// <summary>Every second frame, turns a canvas in the world so that it reads from the main camera.</summary>
public sealed class CanvasLookAt : Component
{
    /// <summary>The main camera at the start.</summary>
    public Camera? camara;

    protected override void OnStart()
    {
        camara = Camera.Main;
        Run(FaceCamera());
    }

    private IEnumerator FaceCamera()
    {
        while (true)
        {
            if (Camera.Main is { } camera)
                Object.Rotation = Quaternion.Look(Object.Position - camera.Object.Position);
            yield return null;
            yield return null;
        }
    }
}
