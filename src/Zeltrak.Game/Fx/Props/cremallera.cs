namespace Zeltrak.Game.Fx.Props;

/// <summary>"Zip": segments that spread to alternate sides with their distance from the camera.</summary>
public sealed class cremallera : Component
{
    public SceneObject[] segmentos = [];

    /// <summary>What the distance is measured from.</summary>
    public required SceneObject objCamM;

    /// <summary>How far the first segment spreads, in metres.</summary>
    public Vector3 offset;

    /// <summary>Metres within which a segment is closed, and from which it is fully spread. The second must be greater.</summary>
    public float distMin = 10f,
        distMax = 50f;

    private Vector3[] localpositions = [];
    private float[] alternatepositions = [];

    protected override void OnStart()
    {
        localpositions = Array.ConvertAll(segmentos, segment => segment.LocalPosition);
        alternatepositions = [.. segmentos.Select((_, index) => index % 2 == 0 ? 1f : -1f)];
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < localpositions.Length; i++)
        {
            var distance = Vector3.Distance(objCamM.Position, segmentos[i].Position);
            var spread = float.InverseBlend(distMin, distMax, distance);
            segmentos[i].LocalPosition = localpositions[i] + offset * (spread * alternatepositions[i]);
        }
    }
}
