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
    /// most of the surface facing its way in its cube (see <see cref="CubePaint"/>; for a figure, a mesh with bones, the
    /// surface seen from outside, see <see cref="SeenCovers"/>), a triangle that repeats another's three places is dropped,
    /// and a rigid mesh's thin layers keep their order (see <see cref="LayersKept"/>). Else a thin
    /// band of paint over a surface (a visor over a helmet, an emblem on a shield, a poster on a cabinet) lands on the
    /// surface's places with its own paint and covers the whole of those cubes, or loses to the surface where the two meet
    /// at one depth.
    /// </param>
    public static Mesh Coarsened(this Mesh mesh, float cube, bool paintsCubes = false)
    {
        if (paintsCubes)
            return new CubePaint(mesh).Coarsened(cube);
        var (moved, indices) = (Moved(mesh.Positions, cube), mesh.Indices);
        var (keeps, count) = (new bool[indices.Length / 3], 0);
        for (var t = 0; t < keeps.Length; t++)
        {
            keeps[t] = Keeps(moved, indices, t * 3);
            count += keeps[t] ? 3 : 0;
        }
        return Compact(mesh, moved, mesh.Weights, KeptIndices(indices, keeps, count));
    }

    /// <summary>The places moved to the centres of the cubes of this side that they lie in.</summary>
    private static Vector3[] Moved(Vector3[] source, float cube)
    {
        var moved = new Vector3[source.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            var place = source[i] / cube;
            moved[i] = new Vector3(MathF.Floor(place.X) + 0.5f, MathF.Floor(place.Y) + 0.5f, MathF.Floor(place.Z) + 0.5f) * cube;
        }
        return moved;
    }

    /// <summary>
    /// The indices of the triangles kept, in their order. Counted first, so that they go straight into an array of their own
    /// length: a copy may be made while a frame is drawn, and a list grown to the whole mesh's indices would be thrown away
    /// with it.
    /// </summary>
    private static int[] KeptIndices(int[] indices, bool[] keeps, int count)
    {
        var kept = new int[count];
        for (int t = 0, into = 0; t < keeps.Length; t++)
            if (keeps[t])
            {
                (kept[into], kept[into + 1], kept[into + 2]) = (indices[t * 3], indices[t * 3 + 1], indices[t * 3 + 2]);
                into += 3;
            }
        return kept;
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
    /// How many times its area what glows counts in a copy painted by cubes: it is seen from farther than its size, but not
    /// so far that a visor should outshine the helmet around it.
    /// </summary>
    private const float GlowCovers = 1.5f;

    /// <summary>A corner's paint: its colour, glow and shine.</summary>
    private readonly record struct Paint(Color Color, float Glow, float Shine);

    /// <summary>
    /// The paint that covers most of a cube's side, counting with each paint the cover of those alike to it: a mottled
    /// surface (hair, cloth, rock) is many paints a little lighter or darker, each of which covers less than a plain one
    /// beside it, so counted apart a head of hair would lose to the face under it.
    /// </summary>
    /// <returns>Which of <paramref name="found"/>, a vertex of each paint, it is.</returns>
    private static int MostCovering(Paint[] paints, ReadOnlySpan<int> found, ReadOnlySpan<float> covered)
    {
        var (best, bestLike) = (0, -1f);
        for (var one = 0; one < found.Length; one++)
        {
            var like = 0f;
            for (var other = 0; other < found.Length; other++)
                if (Alike(paints[found[one]], paints[found[other]]))
                    like += covered[other];
            if (like > bestLike || (like == bestLike && covered[one] > covered[best]))
                (best, bestLike) = (one, like);
        }
        return found[best];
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
