namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>Cuts a body at the joint nearest to a point, once, and lets the parts fall.</summary>
public sealed class HackOnStart : Component
{
    private const string Gore = "Prefabs/bloodvisceras";
    private const float Reach = 10f;
    private const float PrepareDelay = 0.05f;
    private const float CutDelay = 0.1f;
    private const float GoreDelay = 0.1f;

    private static readonly string[] Severable =
    [
        "rig:Spine",
        "rig:Spine1",
        "rig:Spine2",
        "rig:Neck",
        "rig:RightArm",
        "rig:LeftArm",
        "rig:RightForeArm",
        "rig:LeftForeArm",
        "rig:RightUpLeg",
        "rig:LeftUpLeg",
        "rig:RightFoot",
        "rig:LeftFoot",
    ];

    /// <summary>The material of the cut faces.</summary>
    public Material? infill;

    /// <summary>A blob shadow, which a body in pieces no longer has.</summary>
    public SceneObject? shadowrenderer;

    /// <summary>The bones that become falling bodies.</summary>
    public SceneObject[] Ragbones = [];

    /// <summary>The set-up is done.</summary>
    public bool firsttime;

    /// <summary>The bones at which it can be cut.</summary>
    public List<SceneObject> bones_list = [];

    /// <summary>The bone chosen for the cut.</summary>
    public string bonename = "";

    /// <summary>Where the gore shows.</summary>
    public Vector3 positionExplosion;

    public bool activarcorte;
    public string jointName = "";

    public void activecutter()
    {
        shadowrenderer.IfAlive()?.Destroy();
        var knife = Object.GetOrAdd<LimbCutter>();
        knife.CutMaterial = infill ?? knife.CutMaterial;
        bones_list = knife.Bones.FindAll(bone => Severable.Contains(bone.Name));
    }

    public void manual_cutter(Vector3 positionInWorldSpace, Vector3 normalHit, float TimeWait)
    {
        if (!firsttime)
        {
            activecutter();
            positionExplosion = positionInWorldSpace;
            SetUpRagdoll();
        }
        if (!Enabled)
            return;
        if (bones_list.MinBy(DistanceOf) is { } nearest && DistanceOf(nearest) < Reach)
            bonename = nearest.Name;
        CallAfter(PrepareDelay, prefinalcut);
        CallAfter(CutDelay, finalcut);

        float DistanceOf(SceneObject bone) => Vector3.Distance(bone.Position, positionInWorldSpace);
    }

    /// <summary>Readies the body to fall whole. It is never cut afterwards.</summary>
    public void cutter()
    {
        if (firsttime)
            return;
        SetUpRagdoll();
        Enabled = false;
    }

    public void prefinalcut() => Object.Get<LimbCutter>()?.Prepare();

    public void finalcut()
    {
        Log.Info("BONE: " + bonename);
        foreach (var joint in JointsCutAt(bonename))
            Object.Get<LimbCutter>()?.Sever(joint);
        CallAfter(GoreDelay, show_visceras);
    }

    public void show_visceras()
    {
        if (!Enabled)
            return;
        Template.At(Gore).Make(positionExplosion, Quaternion.Identity);
        Enabled = false;
    }

    protected override void OnStart()
    {
        if (!firsttime)
            positionExplosion = Object.Position;
    }

    private static string[] JointsCutAt(string bone) =>
        bone switch
        {
            "rig:RightForeArm" or "rig:LeftForeArm" or "rig:RightHand" or "rig:LeftHand" => [bone, "rig:Spine1"],
            "rig:RightArm" or "rig:LeftArm" => [bone, "rig:Head"],
            "rig:RightUpLeg" or "rig:LeftUpLeg" => ["rig:LeftUpLeg", "rig:RightUpLeg"],
            _ => [bone],
        };

    private void SetUpRagdoll()
    {
        firsttime = true;
        Object.Add(new LimbRagdoll { Bones = [.. Ragbones] });
    }
}
