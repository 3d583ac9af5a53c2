namespace Zeltrak.Game.Fx.Drawing;

/// <summary>A blob shadow under a foot or the hips, which points away from a light marker and fades as the foot rises.</summary>
public sealed class DecalController : Component
{
    private const float GroundSearchDistance = 100f;
    private const float DrapeSearchDistance = 20f;
    private const float ShortestLength = 0.3f;
    private const float RigidLengthPerMetre = 0.05f;
    private const float DrapedLengthPerMetre = 0.25f;

    /// <summary>The flat shape of the draped decal that started last. All draped decals must have the same vertices.</summary>
    private static Vector3[] templateVertices = [];

    /// <summary>Its own renderer when unset.</summary>
    public MeshRenderer? mymesh;

    /// <summary>The layers that count as ground.</summary>
    public LayerMask raycastLayers;

    /// <summary>Where the light comes from; the object named "refSun" when unset.</summary>
    public SceneObject? refSun;

    /// <summary>The foot that it follows.</summary>
    public SceneObject? refPie;

    /// <summary>The hips, which it follows when it has no foot.</summary>
    public SceneObject? refCintura;

    /// <summary>Added to the foot's position by a rigid decal, in metres.</summary>
    public Vector3 offsetrefPie;

    /// <summary>Its height above the ground, in metres.</summary>
    public float offset = 0.05f;

    /// <summary>The alpha lost for each metre between it and the foot.</summary>
    public float multiplierFoot = 1.5f;

    /// <summary>Metres that it moves toward the light for each metre that the foot rises.</summary>
    public float multiplierYFoot = -3f;

    /// <summary>Drapes each vertex over the ground, for a ray each; off, it lies flat.</summary>
    public bool updateVertices;

    private SceneObject tr => Object;
    private SceneObject? Followed => refPie.IfAlive() ?? refCintura.IfAlive();

    protected override void OnStart()
    {
        tr.SetParent(null);
        mymesh ??= Object.Get<MeshRenderer>();
        refSun = refSun.IfAlive() ?? Scene.Find("refSun");
        if (refSun is null)
            Object.Active = false;
        else if (updateVertices && mymesh?.Mesh is { } flat)
        {
            templateVertices = [.. flat.Positions];
            if (Followed is not null)
                Drape(refSun.Position);
        }
    }

    protected override void OnLateFrame()
    {
        if (Followed is not { } followed)
        {
            (Object.Active, Enabled) = (false, false);
            return;
        }
        if (
            refSun is null
            || !Cast.Ray(followed.Position + Vector3.Up, Vector3.Down, out var ground, GroundSearchDistance, raycastLayers)
        )
            return;
        if (updateVertices)
        {
            tr.Position = ground.Point;
            Drape(refSun.Position);
        }
        else
            LieFlat(refSun.Position, ground.Point);
    }

    private void LieFlat(Vector3 sun, Vector3 ground)
    {
        var toSun = TurnTo(sun, RigidLengthPerMetre);
        var lift = 0f;
        if (refPie.IsAlive)
        {
            var toFoot = refPie.Position + offsetrefPie - tr.Position;
            lift = MathF.Max(0f, toFoot.Y);
            Fade(toFoot.Length());
        }
        tr.Position = ground + Vector3.Up * offset + toSun * (multiplierYFoot * lift);
    }

    private void Drape(Vector3 sun)
    {
        var toSun = TurnTo(sun, DrapedLengthPerMetre);
        var shift = Vector3.Up * offset;
        if (refPie.IsAlive)
        {
            var toFoot = refPie.Position - tr.Position;
            shift += toSun * (multiplierYFoot * toFoot.Y);
            Fade(toFoot.Length());
        }
        if (mymesh?.OwnMesh is not { } mesh)
            return;
        var vertices = mesh.Positions;
        for (var i = 0; i < Math.Min(vertices.Length, templateVertices.Length); i++)
            vertices[i] = Projected(templateVertices[i], sun, shift);
        mesh.Positions = vertices;
    }

    /// <summary>Where the light throws a vertex; one that finds no ground stays as it is.</summary>
    private Vector3 Projected(Vector3 vertex, Vector3 sun, Vector3 shift)
    {
        var point = tr.ToWorld(vertex);
        var toLight = (sun - point).Normalized;
        return Cast.Ray(point + toLight, -toLight, out var hit, DrapeSearchDistance, raycastLayers)
            ? tr.ToLocal(hit.Point + shift)
            : vertex;
    }

    /// <summary>Turns to the light and grows longer with its distance. Gives the level direction to it.</summary>
    private Vector3 TurnTo(Vector3 sun, float lengthPerMetre)
    {
        var toSun = (sun - tr.Position).Flat;
        tr.Rotation = Quaternion.Look(toSun);
        tr.LocalScale = tr.LocalScale with { Z = float.Limit(toSun.Length() * lengthPerMetre, ShortestLength, 1f) };
        return toSun.Normalized;
    }

    /// <summary>
    /// Sets the alpha of every corner; a shadow whose foot stays where it was keeps its mesh as it is, so that its mesh on
    /// the graphics card is not sent again.
    /// </summary>
    private void Fade(float footDistance)
    {
        if (mymesh?.OwnMesh is not { } mesh)
            return;
        var color = Color.Black.WithAlpha(1f - float.Clamp01(footDistance * multiplierFoot));
        var colors = mesh.Colors;
        if (colors.Length == mesh.VertexCount && colors.AsSpan().IndexOfAnyExcept(color) < 0)
            return;
        if (colors.Length != mesh.VertexCount)
            colors = new Color[mesh.VertexCount];
        Array.Fill(colors, color);
        mesh.Colors = colors;
    }
}
