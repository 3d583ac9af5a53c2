namespace Zeltrak.Game.Fx.Drawing;

/// <summary>An author's settings for placing the points at which a scene's light is sampled.</summary>
public sealed class LightProbeGenerator : Component
{
    /// <summary>Its own group when unset.</summary>
    public LightSamplePoints? LightProbes;

    public LightProbeArea[] Areas = [];
    public LightProbePlacementType Placement;

    public enum LightProbePlacementType
    {
        Grid,
        Random,
    }

    protected override void OnCreate() => LightProbes ??= Object.Get<LightSamplePoints>();

    public sealed class LightProbeArea
    {
        public Bounds ProbeVolume;

        /// <summary>The cells of a grid along each axis.</summary>
        public Vector3 Subdivisions = new(5f);

        /// <summary>The number of points placed at random.</summary>
        public int RandomCount;
    }
}
