namespace Zeltrak.Content.Figures.Motion;

/// <summary>Bakes poses into clips for the human skeleton.</summary>
public static class Clips
{
    /// <summary>A left hand this far from its usual place on the weapon, in metres, has let go of it.</summary>
    private const float LetGoDistance = 0.06f;

    // Long loops only breathe and sway, so few samples do, and they are most of what there is to bake.
    private const float SlowLoopSeconds = 2.4f;
    private const int SlowSamplesPerSecond = 8;

    private static readonly string[] BoneNames = [.. HumanSkeleton.Bones.Select(HumanSkeleton.NameOf)];

    public static IEnumerable<string> Arms => Between(Bone.LeftShoulder, Bone.RightHand);

    public static IEnumerable<string> LeftArm => Between(Bone.LeftShoulder, Bone.LeftHand);

    public static IEnumerable<string> RightArm => Between(Bone.RightShoulder, Bone.RightHand);

    public static IEnumerable<string> UpperBody => Between(Bone.Spine, Bone.RightHand);

    public static IEnumerable<string> Legs => Between(Bone.LeftUpLeg, Bone.RightToe);

    /// <summary>A sine wave that runs once as the phase goes from 0 to 1.</summary>
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>Rises from 0 to 1 and falls back between two phases, and is 0 outside them.</summary>
    public static float Hump(float from, float to, float phase) =>
        0.5f - 0.5f * Wave(float.InverseBlend(from, to, phase) + 0.25f);

    /// <summary>Rises smoothly from 0 to 1 between two phases.</summary>
    public static float Ramp(float from, float to, float phase) => float.SmoothBlend(0, 1, float.InverseBlend(from, to, phase));

    /// <summary>A looping clip of the pose at each phase, 0 to 1.</summary>
    public static AnimationClip Loop(string name, float seconds, Func<float, BodyPose> poseAt) =>
        Bake(new(name, seconds, loops: true), poseAt);

    public static AnimationClip Once(string name, float seconds, Func<float, BodyPose> poseAt) =>
        Bake(new(name, seconds), poseAt);

    /// <summary>A clip through poses at given seconds.</summary>
    public static AnimationClip Keyed(string name, params (float Time, BodyPose Pose)[] keys) =>
        Once(name, keys[^1].Time, Through(keys));

    /// <summary>A looping clip through poses at given seconds, which ends on its first pose.</summary>
    public static AnimationClip KeyedLoop(string name, float seconds, params (float Time, BodyPose Pose)[] keys) =>
        Loop(name, seconds, Through([.. keys, (seconds, keys[0].Pose)]));

    /// <summary>A held pose that breathes and sways; <paramref name="depth"/> scales how much.</summary>
    public static AnimationClip Idle(string name, BodyPose pose, float depth = 1, float seconds = 3) =>
        Loop(name, seconds, phase => Breathing(pose, phase, depth));

    public static BodyPose Breathing(BodyPose pose, float phase, float depth = 1)
    {
        var (breath, lag) = (Wave(phase) * depth, Wave(phase - 0.15f) * depth);
        return pose.Shifted(0.005f * Wave(phase + 0.25f) * depth, 0.005f * breath, 0)
            .Bent(-1.4f * breath)
            .Looking(0.9f * lag)
            .Right(pose.RightHand.Moved(0, -0.003f * lag, 0).Turned(0.8f * lag));
    }

    /// <summary>A clip for an additive layer: how the pose at each phase differs from a reference.</summary>
    public static AnimationClip Offset(
        string name,
        float seconds,
        BodyPose reference,
        Func<float, BodyPose> poseAt,
        bool loops = false
    )
    {
        var clip = new AnimationClip(name, seconds, loops);
        var rest = new PoseSolver(reference);
        var frames = clip.SampleTimes.Select(time => new PoseSolver(poseAt(time / seconds))).ToArray();
        foreach (var bone in HumanSkeleton.Bones)
        {
            var offsets = Array.ConvertAll(frames, frame => rest.LocalRotation(bone).Inverted * frame.LocalRotation(bone));
            if (offsets.Any(offset => Quaternion.Angle(offset, Quaternion.Identity) > 0.05f))
                clip.Add(RotationTrack(bone, offsets));
        }
        return clip;
    }

    /// <summary>An additive clip that snaps to a pose and sinks back.</summary>
    public static AnimationClip Jolt(string name, float seconds, BodyPose reference, BodyPose peak, bool loops = false) =>
        Offset(
            name,
            seconds,
            reference,
            Through((0, reference), (MathF.Min(0.07f, seconds / 4), peak), (seconds, reference)),
            loops
        );

    /// <summary>The pose at each phase of a way through timed poses.</summary>
    public static Func<float, BodyPose> Through(params (float Time, BodyPose Pose)[] keys)
    {
        var way = new PoseKeys(keys);
        return phase => way.At(phase * way.Length);
    }

    private static AnimationClip Bake(AnimationClip clip, Func<float, BodyPose> poseAt)
    {
        var rate = clip.Loops && clip.Length >= SlowLoopSeconds ? SlowSamplesPerSecond : AnimationClip.SamplesPerSecond;
        var steps = float.CeilingToInt(clip.Length * rate);
        var poses = Enumerable.Range(0, steps + 1).Select(step => poseAt(step / (float)steps)).ToArray();
        var frames = Array.ConvertAll(poses, pose => new PoseSolver(pose));
        foreach (var bone in HumanSkeleton.Bones)
            clip.Add(RotationTrack(bone, Array.ConvertAll(frames, frame => frame.LocalRotation(bone))));
        clip.Add(new(new(BoneNames[0], TrackKind.Position), Array.ConvertAll(frames, frame => new Vector4(frame.Hips, 0))));
        return clip.Add(new(new(HumanRig.LeftHandFree, TrackKind.Parameter), Array.ConvertAll(poses, LeftHandFreedom)));
    }

    private static Vector4 LeftHandFreedom(BodyPose pose) =>
        Vector4.UnitX
        * (1 - pose.Support * float.InverseBlend(LetGoDistance, 0, Vector3.Distance(pose.Foregrip, BodyPose.UsualForegrip)));

    private static ClipTrack RotationTrack(Bone bone, Quaternion[] rotations) =>
        new(new(BoneNames[(int)bone], TrackKind.Rotation), Array.ConvertAll(rotations, rotation => rotation.AsVector4()));

    private static string[] Between(Bone first, Bone last) => BoneNames[(int)first..((int)last + 1)];
}
