namespace Zeltrak.Content.Figures.Motion;

/// <summary>Where a foot is, in the figure's space.</summary>
/// <param name="X">Of the point under the ankle when the foot lies flat, in metres; so is <paramref name="Z"/>.</param>
/// <param name="Yaw">Where the toes and the knee point, in degrees.</param>
/// <param name="Roll">Degrees rolled up on to the toes, or back on to the heel when negative.</param>
/// <param name="Lift">Metres above the ground.</param>
public readonly record struct FootPose(float X, float Z, float Yaw = 0, float Roll = 0, float Lift = 0)
{
    public FootPose Mirrored => this with { X = -X, Yaw = -Yaw };

    public FootPose Moved(Vector3 offset) => this with { X = X + offset.X, Z = Z + offset.Z, Lift = Lift + offset.Y };

    public FootPose Turned(float degrees)
    {
        var place = Quaternion.Euler(0, degrees, 0) * new Vector3(X, 0, Z);
        return this with { X = place.X, Z = place.Z, Yaw = Yaw + degrees };
    }
}
