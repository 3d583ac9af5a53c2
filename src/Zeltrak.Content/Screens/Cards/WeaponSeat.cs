namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// Holds a weapon shown alone over its pedestal's lift: whatever its model's own offsets and however it is turned, the weapon's
/// middle stays over the pedestal's axis and its lowest point a hand's breadth over the glowing emitter, bobbing a little, and
/// the pedestal stands only while there is a weapon to hold.
/// </summary>
public sealed class WeaponSeat : Component
{
    /// <summary>How far the weapon's lowest point rides over the emitter, in metres, at the middle of its bob.</summary>
    public const float Hover = 0.07f;

    /// <summary>How far the weapon rises and sinks over the middle of its bob, in metres.</summary>
    public const float Bob = 0.012f;

    private const float BobPeriod = 3.2f;

    /// <summary>The pedestal, whose origin is the middle of its emitter's top.</summary>
    public required SceneObject Pedestal;

    protected override void OnLateFrame() => Seat();

    /// <summary>Moves the holder so that the weapon rides over the emitter; with no weapon in it, hides the pedestal.</summary>
    public void Seat()
    {
        var parts = Object.GetAllInChildren<MeshRenderer>();
        Pedestal.Active = parts.Count > 0;
        if (parts.Count == 0)
            return;
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var part in parts)
            (low, high) = (Vector3.Min(low, part.Bounds.Min), Vector3.Max(high, part.Bounds.Max));
        var top = Pedestal.Position;
        var bob = Bob * MathF.Sin(Time.Now * float.Tau / BobPeriod);
        var wanted = new Vector3(top.X, top.Y + Hover + bob, top.Z);
        var has = new Vector3((low.X + high.X) / 2f, low.Y, (low.Z + high.Z) / 2f);
        Object.Position += wanted - has;
    }
}
