namespace Zeltrak.Engine.Rendering;

/// <summary>Lower-detail copies of meshes, for things seen from so far that their small parts cover no pixel.</summary>
public static partial class MeshDetail
{
    /// <summary>
    /// A copy whose corners are moved to the centres of cubes of the given side. A part smaller than a cube (a buckle, a
    /// finger, a bolt) shrinks to a point or a line and its triangles are dropped, or, where it straddles the cubes' edges,
    /// becomes at most one cube; what is larger keeps its outline to within half a cube. Corners that shared a place still
    /// share one, so a closed surface stays closed; each corner keeps its own normal, colour, uv and bones, so hard edges,
    /// seams and skinning stay as they were. The copy holds only the corners that its triangles still use, so that it
    /// costs the card, and a figure's skinning, no more than it draws.
    /// </summary>
    /// <param name="paintsCubes">
    /// Whether the copy is for a picture in which a cube is about a pixel: there each corner takes the paint that covers
    /// most of the surface facing its way in its cube (see <see cref="PaintOfCubes"/>; for a figure, a mesh with bones, the
    /// surface seen from outside, see <see cref="SeenCovers"/>), a triangle that repeats another's three places is dropped,
    /// and a rigid mesh's thin layers keep their order (see <see cref="LayersKept"/>). Else a thin
    /// band of paint over a surface (a visor over a helmet, an emblem on a shield, a poster on a cabinet) lands on the
    /// surface's places with its own paint and covers the whole of those cubes, or loses to the surface where the two meet
    /// at one depth.
    /// </param>
    public static Mesh Coarsened(this Mesh mesh, float cube, bool paintsCubes = false)
    {
        var (source, indices) = (mesh.Positions, mesh.Indices);
        var moved = new Vector3[source.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            var place = source[i] / cube;
            moved[i] = new Vector3(MathF.Floor(place.X) + 0.5f, MathF.Floor(place.Y) + 0.5f, MathF.Floor(place.Z) + 0.5f) * cube;
        }
        // Counted first, so that the kept indices go straight into an array of their own length: a copy may be made while a
        // frame is drawn, and a list grown to the whole mesh's indices would be thrown away with it.
        var keeps = new bool[indices.Length / 3];
        var repeated = paintsCubes ? new HashSet<(Vector3, Vector3, Vector3)>() : null;
        var count = 0;
        for (var t = 0; t < keeps.Length; t++)
        {
            keeps[t] = Keeps(moved, indices, t * 3) && (repeated is null || repeated.Add(PlacesOf(moved, indices, t * 3)));
            count += keeps[t] ? 3 : 0;
        }
        var kept = new int[count];
        for (int t = 0, into = 0; t < keeps.Length; t++)
            if (keeps[t])
            {
                (kept[into], kept[into + 1], kept[into + 2]) = (indices[t * 3], indices[t * 3 + 1], indices[t * 3 + 2]);
                into += 3;
            }
        if (!paintsCubes)
            return Compact(mesh, moved, mesh.Weights, kept);
        var paint = PaintOfCubes(mesh, moved, mesh.Weights.Length > 0 ? SeenCovers(mesh, cube) : null);
        if (mesh.Weights.Length == 0)
            for (var i = 0; i < moved.Length; i++)
                moved[i] = Vector3.Lerp(moved[i], source[i], LayersKept);
        return Compact(mesh, moved, mesh.Weights, kept, paint);
    }

    /// <summary>
    /// The share of its way back from its cube's centre to its own place that each corner of a rigid copy painted by cubes
    /// keeps. A prop's thin layers (a poster on a cabinet's face, a lamp on the poster, an emblem on a shield) are a few large
    /// triangles whose corners lie in other cubes than the face's, so no paint settles them, and they would all land at one
    /// depth and show in any order; so they keep theirs, a quarter as far apart as they were. Corners of one place move
    /// alike, so faces that met still meet. A figure's corners lie in every cube of it, where paint settles its layers (a
    /// visor on a helmet, a vest on a chest), and its limbs and gear, gathered into blocks, close only where their corners
    /// meet at the cubes' centres: so they stay there.
    /// </summary>
    private const float LayersKept = 0.25f;

    /// <summary>
    /// The three places of a triangle, from the least of them on in its own turn, so that a triangle that repeats another's
    /// places the same way round gives the same three.
    /// </summary>
    private static (Vector3, Vector3, Vector3) PlacesOf(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
        return Before(a, b) && Before(a, c) ? (a, b, c)
            : Before(b, c) ? (b, c, a)
            : (c, a, b);

        static bool Before(Vector3 one, Vector3 other) =>
            one.X != other.X ? one.X < other.X
            : one.Y != other.Y ? one.Y < other.Y
            : one.Z < other.Z;
    }

    /// <summary>
    /// How many times its area what glows counts in a copy painted by cubes: it is seen from farther than its size, but not
    /// so far that a visor should outshine the helmet around it.
    /// </summary>
    private const float GlowCovers = 1.5f;

    /// <summary>A corner's paint: its colour, glow and shine.</summary>
    private readonly record struct Paint(Color Color, float Glow, float Shine);

    /// <summary>
    /// For each corner, the paint that covers most of the mesh's surface that faces its way (the nearest of the six sides
    /// of a cube) within the cube it moved to, each triangle's area shared among its corners' paints, and what glows counting
    /// <see cref="GlowCovers"/> times its area, and each paint with those alike to it (see <see cref="MostCovering"/>). So a
    /// visor's band and the helmet under it, or an emblem and its shield, show
    /// one paint where they meet in a cube, the one that covers it most, rather than the band's spread over the whole helmet.
    /// </summary>
    /// <param name="covers">
    /// How much each triangle covers, where not its plain area: for a figure, what of it is seen (see <see cref="SeenCovers"/>).
    /// </param>
    private static (Color[] Colors, float[] Glow, float[] Shine) PaintOfCubes(Mesh mesh, Vector3[] moved, float[]? covers)
    {
        var (positions, indices, normals) = (mesh.Positions, mesh.Indices, mesh.Normals);
        var sideOf = new int[positions.Length];
        Array.Fill(sideOf, -1);
        for (var i = 0; i < normals.Length && i < sideOf.Length; i++)
            if (normals[i] != Vector3.Zero)
                sideOf[i] = SideOf(normals[i]);
        var cover = new Dictionary<(Vector3 Cube, int Side, Paint Paint), float>();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing == Vector3.Zero)
                continue;
            var (side, share) = (SideOf(facing), covers is null ? facing.Length() / 6f : covers[i / 3] / 3f);
            for (var corner = i; corner < i + 3; corner++)
            {
                var vertex = indices[corner];
                if (sideOf[vertex] < 0)
                    sideOf[vertex] = side;
                var paint = PaintAt(mesh, vertex);
                var key = (moved[vertex], side, paint);
                cover[key] = cover.GetValueOrDefault(key) + share * Counts(paint, onFigure: covers is not null);
            }
        }
        var paints = new Dictionary<(Vector3, int), List<(Paint Paint, float Cover)>>();
        foreach (var ((place, side, paint), covered) in cover)
        {
            if (!paints.TryGetValue((place, side), out var list))
                paints[(place, side)] = list = [];
            list.Add((paint, covered));
        }
        var most = new Dictionary<(Vector3, int), (Paint Paint, float Cover)>();
        foreach (var (key, list) in paints)
            most[key] = MostCovering(list);
        var colors = mesh.Colors.Length > 0 ? new Color[positions.Length] : mesh.Colors;
        var glow = mesh.Glow.Length > 0 ? new float[positions.Length] : mesh.Glow;
        var shine = mesh.Shine.Length > 0 ? new float[positions.Length] : mesh.Shine;
        for (var i = 0; i < positions.Length; i++)
        {
            var paint = most.TryGetValue((moved[i], sideOf[i]), out var best) ? best.Paint : PaintAt(mesh, i);
            if (colors.Length > 0)
                colors[i] = paint.Color;
            if (glow.Length > 0)
                glow[i] = paint.Glow;
            if (shine.Length > 0)
                shine[i] = paint.Shine;
        }
        return (colors, glow, shine);
    }

    /// <summary>
    /// The paint that covers most of a cube's side, counting with each paint the cover of those alike to it: a mottled
    /// surface (hair, cloth, rock) is many paints a little lighter or darker, each of which covers less than a plain one
    /// beside it, so counted apart a head of hair would lose to the face under it.
    /// </summary>
    private static (Paint Paint, float Cover) MostCovering(List<(Paint Paint, float Cover)> paints)
    {
        var (best, bestLike) = (paints[0], -1f);
        foreach (var one in paints)
        {
            var like = 0f;
            foreach (var other in paints)
                if (Alike(one.Paint, other.Paint))
                    like += other.Cover;
            if (like > bestLike || (like == bestLike && one.Cover > best.Cover))
                (best, bestLike) = (one, like);
        }
        return best;
    }

    /// <summary>
    /// How far apart, as a share of the brighter, each of two paints' red, green and blue may lie for them to count as one
    /// paint mottled: a mottle makes a face up to a tenth lighter or darker, so two of its faces lie up to a fifth apart.
    /// </summary>
    private const float MottleSpread = 0.25f;

    private static bool Alike(in Paint one, in Paint other)
    {
        if (one.Glow >= Glowing != other.Glow >= Glowing)
            return false;
        var (a, b) = (one.Color, other.Color);
        var brightest = MathF.Max(MathF.Max(MathF.Max(a.R, a.G), MathF.Max(a.B, b.R)), MathF.Max(b.G, b.B));
        var apart = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Abs(a.B - b.B));
        return apart <= MottleSpread * brightest;
    }

    private static Paint PaintAt(Mesh mesh, int vertex) =>
        new(
            vertex < mesh.Colors.Length ? mesh.Colors[vertex] : default,
            vertex < mesh.Glow.Length ? mesh.Glow[vertex] : 0f,
            vertex < mesh.Shine.Length ? mesh.Shine[vertex] : 0f
        );

    /// <summary>Which of a cube's six sides a direction faces most: 0 and 1 for +x and -x, then y, then z.</summary>
    private static int SideOf(Vector3 facing)
    {
        var along = Vector3.Abs(facing);
        var axis =
            along.X >= along.Y && along.X >= along.Z ? 0
            : along.Y >= along.Z ? 1
            : 2;
        return axis * 2 + (facing[axis] < 0f ? 1 : 0);
    }

    /// <summary>Whether the triangle that starts at <paramref name="first"/> keeps an area once its corners have moved.</summary>
    private static bool Keeps(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
        return a != b && b != c && c != a;
    }

    /// <summary>
    /// A mesh of the kept triangles, with the corners at these places and with these bones, that holds only the vertices
    /// that they use, numbered in the order they are first used; the kept indices are numbered anew in place.
    /// </summary>
    private static Mesh Compact(
        Mesh mesh,
        Vector3[] positions,
        BoneWeights[] weights,
        int[] kept,
        (Color[] Colors, float[] Glow, float[] Shine)? paint = null
    )
    {
        var (colors, glow, shine) = paint ?? (mesh.Colors, mesh.Glow, mesh.Shine);
        var (renumbered, used) = (new int[positions.Length], 0);
        Array.Fill(renumbered, -1);
        for (var i = 0; i < kept.Length; i++)
        {
            ref var number = ref renumbered[kept[i]];
            if (number < 0)
                number = used++;
            kept[i] = number;
        }
        return new Mesh
        {
            AssetName = mesh.AssetName,
            Positions = Gather(positions, renumbered, used),
            Normals = Gather(mesh.Normals, renumbered, used),
            Uvs = Gather(mesh.Uvs, renumbered, used),
            Colors = Gather(colors, renumbered, used),
            Glow = Gather(glow, renumbered, used),
            Shine = Gather(shine, renumbered, used),
            Weights = Gather(weights, renumbered, used),
            Indices = kept,
            BindPoses = mesh.BindPoses,
            Bounds = mesh.Bounds,
        };
    }

    /// <summary>The values of the vertices still in use, in their new order; an empty array stays empty.</summary>
    private static T[] Gather<T>(T[] values, int[] renumbered, int used)
    {
        if (values.Length == 0)
            return values;
        var gathered = new T[used];
        for (var i = 0; i < renumbered.Length && i < values.Length; i++)
            if (renumbered[i] >= 0)
                gathered[renumbered[i]] = values[i];
        return gathered;
    }
}
