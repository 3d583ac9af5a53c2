namespace Zeltrak.Game.Combat.Controls;

/// <summary>Turns an object as the pointer is dragged.</summary>
public sealed class SwipeRotationPlayer : Component
{
    private const float PitchShare = -0.5f;
    private const float SteepestPitch = 80f;

    /// <summary>What is turned.</summary>
    public required SceneObject player;

    /// <summary>Sixtieths of a degree for each pixel.</summary>
    public float rotateSpeed = 100f;

    /// <summary>-1 reverses both directions.</summary>
    public int invertPitch = 1;

    public float pitch,
        yaw;

    /// <summary>The object's angles at the start.</summary>
    public Vector3 oRotation;

    /// <summary>A drag is under way, and where it last was.</summary>
    public bool iniciarmouse;
    public Vector2 initialmouseposition;

    protected override void OnStart()
    {
        oRotation = player.Euler;
        (pitch, yaw) = (float.AngleDifference(0f, oRotation.X), oRotation.Y);
    }

    protected override void OnFrame()
    {
        if (Mouse.WasPressed() || Mouse.WasReleased())
        {
            Log.Info("press");
            iniciarmouse = Mouse.WasPressed();
        }
        else if (iniciarmouse)
            Turn(Mouse.Position - initialmouseposition);
        initialmouseposition = Mouse.Position;
    }

    // The drag is a distance already, so a longer frame must not make more of it.
    private void Turn(Vector2 drag)
    {
        var degrees = drag * (Time.ReferenceFrame * Time.Scale * rotateSpeed * invertPitch);
        pitch = float.Limit(pitch + degrees.Y * PitchShare, -SteepestPitch, SteepestPitch);
        yaw += degrees.X;
        player.Euler = new(pitch, yaw, 0f);
    }
}
