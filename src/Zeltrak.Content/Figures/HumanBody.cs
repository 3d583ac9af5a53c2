namespace Zeltrak.Content.Figures;

/// <summary>The physical side of a person: eleven parts, each a hit box in life and a ragdoll body in death.</summary>
public static class HumanBody
{
    /// <summary>A vertex of the neck that the head bends only in part is the neck's.</summary>
    private const float HeadShare = 0.5f;

    /// <summary>Metres that a skin may stand out of the head's box before what stands out is headgear of its own.</summary>
    private const float Snug = 0.005f;

    /// <summary>The skins are made once for each person, and so is what their heads wear.</summary>
    private static readonly Dictionary<Mesh, (int Version, Bounds? Worn)> HeadsWorn = [];

    private static readonly Part[] Middle =
    [
        new(Bone.Hips, null, BodyZone.Stomach, 16, () => Box(new(0, 0.05f, 0), new(0.38f, 0.34f, 0.27f)), null),
        new(
            Bone.Spine2,
            Bone.Hips,
            BodyZone.Chest,
            18,
            () => Box(new(0, 0.07f, 0.01f), new(0.42f, 0.32f, 0.32f)),
            () => Ball(Vector3.Up, Quaternion.Euler(12, 0, 0), 32, 35)
        ),
        new(
            Bone.Head,
            Bone.Spine2,
            BodyZone.Head,
            5,
            () => Box(new(0, 0.09f, 0.01f), new(0.24f, 0.29f, 0.26f)),
            () => Ball(Vector3.Up, Quaternion.Identity, 38, 50)
        ),
    ];

    /// <summary>Parents first.</summary>
    private static readonly Part[] Parts =
    [
        .. Middle,
        .. Limbs(Bone.LeftArm, Bone.LeftUpLeg, -1),
        .. Limbs(Bone.RightArm, Bone.RightUpLeg, 1),
    ];

    /// <summary>
    /// Gives each of the eleven bones a trigger collider: boxes on the hips, chest and head, capsules on the limbs. What the
    /// figure, dressed before, wears out of his head's box, the top of a helmet or the brim of a hat, is a second box on the
    /// head that is his head as well; the head's own box, which his marks go round, stays as it is.
    /// </summary>
    /// <param name="equip">Adds the game's own components to each hit box; once for each bone, the head's box before its headgear.</param>
    public static void AddHitBoxes(this HumanRig rig, int layer, Action<Collider, BodyZone>? equip = null)
    {
        var skin = rig.Root.GetInChildren<SkinnedMeshRenderer>();
        foreach (var part in Parts)
        {
            var collider = part.Shape();
            collider.IsTrigger = true;
            var bone = rig[part.Bone].With(collider);
            bone.Layer = layer;
            equip?.Invoke(collider, part.Zone);
            if (
                part.Zone == BodyZone.Head
                && collider is BoxCollider head
                && skin is { Mesh: { } mesh }
                && HeadWorn(mesh, Array.IndexOf(skin.Bones, bone), new(head.Center, head.Size)) is { } worn
            )
                bone.Add(Box(worn.Center, worn.Size)).IsTrigger = true;
        }
    }

    /// <summary>
    /// What a skin wears on its head out of the head's box, in the head's own axes: the vertices that follow the head more than
    /// any other bone and stand out of the box above its bottom, the neck and collar being the chest's.
    /// </summary>
    private static Bounds? HeadWorn(Mesh mesh, int head, Bounds box)
    {
        if (head < 0 || head >= mesh.BindPoses.Length)
            return null;
        lock (HeadsWorn)
        {
            if (HeadsWorn.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
                return known.Worn;
            Bounds? worn = null;
            var snug = box.Grown(Snug);
            for (var i = 0; i < mesh.Positions.Length && i < mesh.Weights.Length; i++)
            {
                var weights = mesh.Weights[i];
                var share = 0f;
                for (var slot = 0; slot < 4; slot++)
                    share += weights.BoneAt(slot) == head ? weights.Shares[slot] : 0f;
                var at = Vector3.Transform(mesh.Positions[i], mesh.BindPoses[head]);
                if (share <= HeadShare || at.Y < box.Min.Y || snug.Contains(at))
                    continue;
                worn = worn?.Including(at) ?? new Bounds(at, Vector3.Zero);
            }
            HeadsWorn[mesh] = (mesh.Version, worn);
            return worn;
        }
    }

    /// <summary>Authors how far each joint of the ragdoll bends. The rules add the bodies and joints themselves.</summary>
    /// <param name="equip">Told of each bone, parents first, with the bone that it is jointed to and its mass in kilograms.</param>
    public static void AddRagdoll(this HumanRig rig, Action<SceneObject, SceneObject?, float>? equip = null)
    {
        foreach (var part in Parts)
        {
            if (part.Limits is not null)
                rig[part.Bone].Add(part.Limits());
            equip?.Invoke(rig[part.Bone], part.JointedTo is { } parent ? rig[parent] : null, part.Mass);
        }
    }

    /// <summary>Hands the rig's main bones to the component that will make a ragdoll of them.</summary>
    public static T On<T>(this T person, HumanRig rig)
        where T : Humanoid
    {
        (person.Hips, person.Spine2, person.Head) = (rig[Bone.Hips], rig[Bone.Spine2], rig[Bone.Head]);
        (person.LeftArm, person.LeftForeArm) = (rig[Bone.LeftArm], rig[Bone.LeftForeArm]);
        (person.RightArm, person.RightForeArm) = (rig[Bone.RightArm], rig[Bone.RightForeArm]);
        (person.LeftUpLeg, person.LeftLeg) = (rig[Bone.LeftUpLeg], rig[Bone.LeftLeg]);
        (person.RightUpLeg, person.RightLeg) = (rig[Bone.RightUpLeg], rig[Bone.RightLeg]);
        return person;
    }

    private static Part[] Limbs(Bone arm, Bone thigh, float side)
    {
        // Shoulders and hips move about a middle that lies forward of the rest pose.
        var armMiddle = Quaternion.FromTo(new(side, -1, 0), new(0.7f * side, -0.6f, 0.5f)) * HumanSkeleton.RestRotation(arm);
        var thighMiddle = Quaternion.Euler(-38, 0, 10 * side);
        return
        [
            new(
                arm,
                Bone.Spine2,
                BodyZone.Arms,
                3,
                () => Capsule(0.15f, 0.07f, 0.36f),
                () => Ball(Vector3.Up, armMiddle, 80, 70)
            ),
            new(arm + 1, arm, BodyZone.Arms, 2.5f, () => Capsule(0.19f, 0.06f, 0.4f), () => Hinge(Vector3.UnitZ * side)),
            new(
                thigh,
                Bone.Hips,
                BodyZone.Legs,
                8,
                () => Capsule(-0.22f, 0.095f, 0.48f),
                () => Ball(Vector3.Down, thighMiddle, 55, 30)
            ),
            new(thigh + 1, thigh, BodyZone.Legs, 5, () => Capsule(-0.25f, 0.08f, 0.51f), () => Hinge(Vector3.Right)),
        ];
    }

    private static BoxCollider Box(Vector3 centre, Vector3 size) => new() { Center = centre, Size = size };

    private static CapsuleCollider Capsule(float middle, float radius, float length) =>
        new()
        {
            Center = new(0, middle, 0),
            Radius = radius,
            Height = length,
            Axis = CapsuleAxis.Y,
        };

    private static JointLimits Ball(Vector3 axis, Quaternion middle, float swing, float twist) =>
        new()
        {
            Axis = axis,
            Rest = middle,
            Swing = swing,
            Twist = twist,
        };

    private static JointLimits Hinge(Vector3 axis) =>
        new()
        {
            HingeAxis = axis,
            HingeMax = 145,
            Rest = Quaternion.Identity,
        };

    private sealed record Part(
        Bone Bone,
        Bone? JointedTo,
        BodyZone Zone,
        float Mass,
        Func<Collider> Shape,
        Func<JointLimits>? Limits
    );
}
