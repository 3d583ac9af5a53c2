namespace Zeltrak.Game.Fx.Characters;

/// <summary>Turns a figure into a zombie, over and over: its mesh blends from one shape to another while it grows.</summary>
public sealed class MorphGeometry : Component
{
    public const string ShaderName = "effects/morph";

    private const float SecondsBeforeMorph = 3f;
    private const float SecondsInZombiePose = 1.5f;
    private const float SecondsHeld = 5f;
    private const float ZombieIdle = 1.5f;

    /// <summary>A morph is running.</summary>
    public bool isActivo;

    /// <summary>The shapes at the start and at the end, with the same vertices in the same order.</summary>
    public required Mesh mesh01,
        mesh02;

    /// <summary>"Final additional scale": 1 ends at twice the size.</summary>
    public float EscalaAdicionalFinal = 1f;

    public required SkinnedMeshRenderer meshRenderer;

    /// <summary>Seconds into the present morph.</summary>
    public float Porcentage;

    /// <summary>Seconds that a morph takes.</summary>
    public float TimeToMorph = 2f;

    /// <summary>Eases the morph; even without one.</summary>
    public Curve? CurveMorphing;

    private Animator anim = null!;
    private Mesh meshf = null!;
    private Material mymaterial = null!;
    private string countLine = "";

    /// <summary>"Activate": starts a morph.</summary>
    public void Activar()
    {
        anim.SetBool("zombie", true);
        CallAfter(SecondsInZombiePose, ChangeIdleId);
        (Porcentage, isActivo) = (0f, true);
    }

    public void ChangeIdleId() => SetIdle(ZombieIdle);

    public void Reset()
    {
        SetIdle(0f);
        CallAfter(SecondsBeforeMorph, Activar);
    }

    public void MergeMesh()
    {
        Porcentage += Time.Delta;
        var progress = TimeToMorph > 0f ? Porcentage / TimeToMorph : 1f;
        if (progress >= 1f)
        {
            isActivo = false;
            CallAfter(SecondsHeld, Reset);
        }
        var morph = CurveMorphing.ValueOr(progress, progress);
        Object.LocalScale = new Vector3(1f + morph * EscalaAdicionalFinal);
        BlendVertices(morph);
        mymaterial.SetFloat("_Morphing", progress);
    }

    protected override void OnStart()
    {
        meshf = (meshRenderer.Mesh ?? mesh01).Copy();
        mymaterial = meshRenderer.OwnMaterial;
        countLine = $"counter vertices:{mesh01.VertexCount}";
        Porcentage = 0f;
        anim = Object.Require<Animator>();
        anim.SetBool("preStartOk", true);
        CallAfter(SecondsBeforeMorph, Activar);
    }

    protected override void OnFrame()
    {
        if (isActivo)
            MergeMesh();
    }

    private void SetIdle(float idle)
    {
        anim.SetFloat("idleID", idle);
        anim.SetBool("zombie", false);
    }

    private void BlendVertices(float morph)
    {
        Log.Info(countLine);
        var (from, to) = (mesh01.Positions, mesh02.Positions);
        if (from.Length != to.Length)
            Log.Error("el numero de Vertices de los mesh para el morphing no son iguales!");
        var vertices = meshf.VertexCount == from.Length ? meshf.Positions : new Vector3[from.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = i < to.Length ? Vector3.Blend(from[i], to[i], morph) : Vector3.Zero;
        meshf.Positions = vertices;
        meshRenderer.Mesh = meshf;
    }
}
