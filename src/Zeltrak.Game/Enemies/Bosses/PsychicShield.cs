namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>Keeps the pieces of the psychic boss's shield circling and trembling around their places.</summary>
public sealed class PsychicShield : Component
{
    private const float FollowPerFrame = 0.5f;

    public DestructibleShield[] ShieldPieces = [];

    /// <summary>How far a piece trembles, in metres.</summary>
    public float NoiseFactor = 1f;

    /// <summary>Radius of a piece's circle, in metres.</summary>
    public float Amplitude = 1f;

    /// <summary>A draw (0 to 1) above this jolts a piece for one frame.</summary>
    public float WhiteNoiseThreshold = 0.95f;

    public float elapsed;

    // Loose objects listed with the shield, each with its place and its phase.
    public List<SceneObject> Objects = [];
    public List<Vector3> ObjectsRefPoints = [];
    public List<float> ObjectsOffsets = [];

    /// <summary>The shield takes no loose objects during a fight.</summary>
    public void AddObject(SceneObject node) { }

    public void RemoveObject(SceneObject node)
    {
        var index = Objects.IndexOf(node);
        if (index < 0)
            return;
        Objects.RemoveAt(index);
        ObjectsRefPoints.RemoveAt(index);
        ObjectsOffsets.RemoveAt(index);
    }

    public void CleanFloatingObjects()
    {
        Objects.Clear();
        ObjectsRefPoints.Clear();
        ObjectsOffsets.Clear();
    }

    protected override void OnFrame()
    {
        elapsed += Time.Delta;
        for (var i = 0; i < ShieldPieces.Length; i++)
            if (ShieldPieces[i].IfAlive() is { Destroyed: false } piece)
                Circle(piece, elapsed + MathF.Tau / ShieldPieces.Length * i);
    }

    private void Circle(DestructibleShield piece, float phase)
    {
        var rest = piece.NeutralPosition;
        var circle = new Vector3(MathF.Cos(phase), MathF.Sin(phase), 0f) * Amplitude;
        var tremble = new Vector3(Tremble(rest.X, rest.Y), Tremble(rest.Y, rest.X), 0f) * NoiseFactor;
        var node = piece.Object;
        node.LocalPosition = Vector3.Blend(node.LocalPosition, rest + circle + tremble, Time.PerFrameBlend(FollowPerFrame));
    }

    private float Tremble(float along, float across)
    {
        var draw = Dice.Value;
        return 2f * (Noise.Perlin(along + Time.Now, across + (draw > WhiteNoiseThreshold ? draw : 0f)) - 0.5f);
    }
}
