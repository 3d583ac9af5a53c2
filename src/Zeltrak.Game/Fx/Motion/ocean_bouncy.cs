namespace Zeltrak.Game.Fx.Motion;

/// <summary>Follows an object over the map while it rides the waves just ahead of it.</summary>
public sealed class ocean_bouncy : Component
{
    private const float FrontSample = 9f;
    private const float BackSample = 3f;

    /// <summary>The factor on the water's height.</summary>
    public float mag = 1f;

    /// <summary>The share of the way to that height covered in a second.</summary>
    public float speeddelta = 0.5f;

    public required SceneObject followObj;

    /// <summary>Added to its place in the world, in metres.</summary>
    public Vector3 offset;

    /// <summary>Added to its rotation, in degrees.</summary>
    public Vector3 offset_rot;

    /// <summary>The factor on the slope's direction; a negative one turns it round.</summary>
    public float mag_rot = 1f;

    /// <summary>The share of the way to the slope covered in a second.</summary>
    public float speeddelta_rot = 0.5f;

    /// <summary>Metres by which both samples are moved back.</summary>
    public float forwardmul = 3f;

    private WaterSurface? ocean;
    private float finalY;

    protected override void OnStart()
    {
        Object.SetParent(null);
        ocean = Scene.Find<WaterSurface>();
        finalY = followObj.Position.Y;
    }

    protected override void OnFrame()
    {
        if (!ocean.IsAlive)
            return;
        var front = followObj.Position + followObj.Forward * (FrontSample - forwardmul);
        var back = followObj.Position + followObj.Forward * (BackSample - forwardmul);
        var (frontHeight, backHeight) = (mag * ocean.HeightAt(front.X, front.Z), mag * ocean.HeightAt(back.X, back.Z));
        finalY = Approach.To(finalY, (frontHeight + backHeight) / 2f, speeddelta);
        Object.Position = (followObj.Position with { Y = finalY }) + offset;

        var slope = (front - back + followObj.Up * (frontHeight - backHeight)) * mag_rot;
        Object.Rotation = Approach.To(Object.Rotation, Quaternion.Look(slope) * Quaternion.Euler(offset_rot), speeddelta_rot);
    }
}
