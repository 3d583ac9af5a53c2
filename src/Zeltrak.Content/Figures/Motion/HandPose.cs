namespace Zeltrak.Content.Figures.Motion;

/// <summary>Where a hand is, measured from between the shoulders, in the axes of <see cref="BodyPose.Facing"/>.</summary>
/// <param name="Place">Of the wrist; of the fist while it grips.</param>
/// <param name="Angles">Euler angles of the weapon or handle that it grips.</param>
/// <param name="Grip">1 while it grips; at 0 the wrist is straight.</param>
/// <param name="Elbow">Degrees that the elbow is swung out and up.</param>
public readonly record struct HandPose(Vector3 Place, Vector3 Angles, float Grip, float Elbow)
{
    public HandPose Mirrored => this with { Place = Place * new Vector3(-1, 1, 1), Angles = Angles * new Vector3(1, -1, -1) };

    public static HandPose Free(float x, float y, float z, float elbow = 0) => new(new(x, y, z), default, 0, elbow);

    public static HandPose Gripping(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0, float elbow = 0) =>
        new(new(x, y, z), new(pitch, yaw, roll), 1, elbow);

    public HandPose Moved(float x, float y, float z) => this with { Place = Place + new Vector3(x, y, z) };

    public HandPose Turned(float pitch, float yaw = 0, float roll = 0) =>
        this with
        {
            Angles = Angles + new Vector3(pitch, yaw, roll),
        };
}
