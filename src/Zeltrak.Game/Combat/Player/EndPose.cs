namespace Zeltrak.Game.Combat.Player;

/// <summary>A pose of the played character behind the results screen.</summary>
public abstract class EndPose : Component
{
    private const float WideAspect = 1.7777f;

    /// <summary>The camera moves 0.1 m between a 16:9 screen and a 4:3 one.</summary>
    private const float ShiftPerAspect = 0.1f / 0.444f;

    /// <summary>The pose's camera, placed for a 16:9 screen.</summary>
    public SceneObject? CameraPos;

    protected void FitCameraToScreen()
    {
        if (CameraPos.IsAlive)
            CameraPos.LocalPosition += Vector3.Right * ((Display.Aspect - WideAspect) * ShiftPerAspect);
    }
}
