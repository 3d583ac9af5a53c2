/*
 * Builds a pose in arrays that share one slot index per animated target, starting from the rest
 * values read when the mixer is made. For each frame, Begin resets the pose, AddClip gathers one
 * layer's weighted samples, EndLayer lays them over the pose and clears them, and Write sends the
 * result to the scene nodes and driven parameters. Layers must be ended in order, lowest first,
 * since each builds on the pose below.
 */
namespace Zeltrak.Engine.Animation;

/// <summary>Mixes weighted clips, layer by layer, and writes the result to one animated object.</summary>
internal sealed class PoseMixer
{
    // Rules wait for a driven parameter to be exactly 0 or 1, which a sum of weights can miss by a hair.
    private const float WholeNumberTolerance = 1e-4f;

    private readonly TrackTable table;
    private readonly SceneObject?[] nodes;
    private readonly int[] drivenParameters;
    private readonly Vector4[] rest;
    private readonly Vector4[] pose;
    private readonly Vector4[] sums;
    private readonly float[] weights;

    public PoseMixer(AnimationController controller, SceneObject root)
    {
        table = controller.Tracks;
        nodes = Array.ConvertAll(table.Targets, target => target.FindUnder(root));
        drivenParameters = Array.ConvertAll(
            table.Targets,
            target => target.Kind == TrackKind.Parameter ? controller.IndexOfParameter(target.Name) : -1
        );
        rest = new Vector4[nodes.Length];
        pose = new Vector4[nodes.Length];
        sums = new Vector4[nodes.Length];
        weights = new float[nodes.Length];
        for (var slot = 0; slot < nodes.Length; slot++)
        {
            if (drivenParameters[slot] >= 0)
                rest[slot].X = controller.Parameters[drivenParameters[slot]].Default;
            else if (nodes[slot] is { } node)
                rest[slot] = table.Targets[slot].Read(node);
        }
    }

    public void Begin() => rest.CopyTo(pose, 0);

    public void AddClip(AnimationClip clip, float phase, float weight, int layer, bool additive)
    {
        var mask = table.Masks[layer];
        foreach (var (track, slot) in table.Bindings[clip])
        {
            if (!mask[slot])
                continue;
            var value = track.At(phase);
            // A quaternion and its negative are the same rotation, but would cancel out in a sum.
            // Each sample is therefore flipped to the side of the sum so far, of the pose below
            // for the first clip, or of the identity for an additive layer.
            var backwards =
                track.Target.Kind == TrackKind.Rotation && (additive ? value.W : Vector4.Dot(value, Reference(slot))) < 0;
            sums[slot] += value * (backwards ? -weight : weight);
            weights[slot] += weight;
        }
    }

    /// <summary>Lays the clips added since the last call over the pose.</summary>
    public void EndLayer(float layerWeight, bool additive)
    {
        for (var slot = 0; slot < pose.Length; slot++)
        {
            if (weights[slot] == 0)
                continue;
            // Clips weighing 0.4 in a layer at 0.5 give a share of 0.2, so 0.8 of the pose below
            // remains.
            var (sum, share) = (sums[slot] * layerWeight, weights[slot] * layerWeight);
            pose[slot] =
                table.Targets[slot].Kind == TrackKind.Rotation
                    ? MixRotation(pose[slot], sum, share, additive)
                    : pose[slot] * (additive ? 1 : 1 - share) + sum;
            (sums[slot], weights[slot]) = (Vector4.Zero, 0);
        }
    }

    public void Write(ParameterValues parameters)
    {
        for (var slot = 0; slot < pose.Length; slot++)
        {
            if (drivenParameters[slot] >= 0)
                parameters[drivenParameters[slot]] = Tidy(pose[slot].X);
            else if (nodes[slot] is { } node)
                table.Targets[slot].Write(node, pose[slot]);
        }
    }

    private Vector4 Reference(int slot) => weights[slot] > 0 ? sums[slot] : pose[slot];

    private static Vector4 MixRotation(Vector4 below, Vector4 sum, float share, bool additive)
    {
        // The pose below is negated if it lies on the other side from the sum, so the mix goes the
        // short way round. Normalizing restores the unit length that adding loses.
        if (!additive)
            return Vector4.Normalize(below * (Vector4.Dot(below, sum) < 0 ? share - 1 : 1 - share) + sum);
        // Identity fills up the missing weight, so a light layer turns only a little. Multiplying
        // on the right applies the offset in the frame of the pose below.
        var offset = Vector4.Normalize(Vector4.UnitW * (1 - share) + sum);
        return (below.AsQuaternion() * offset.AsQuaternion()).AsVector4();
    }

    private static float Tidy(float value) =>
        MathF.Abs(value - MathF.Round(value)) < WholeNumberTolerance ? MathF.Round(value) : value;
}
