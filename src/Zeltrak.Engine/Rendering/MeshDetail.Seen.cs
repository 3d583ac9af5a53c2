namespace Zeltrak.Engine.Rendering;

public static partial class MeshDetail
{
    /// <summary>How many texels of the pictures in which a figure's triangles are seen span the side of a cube.</summary>
    private const int SeenTexels = 16;

    /// <summary>The most texels that such a picture may have across; a larger mesh is seen in coarser texels.</summary>
    private const int WidestPicture = 1024;

    /// <summary>
    /// The share of its area that a triangle seen nowhere counts: so little that any paint seen in a cube side outweighs
    /// it, and enough that a side that no picture shows (between the legs, under an arm) still takes the paint that covers
    /// it most.
    /// </summary>
    private const float UnseenCovers = 1e-3f;

    /// <summary>
    /// How much of each triangle of a figure is seen from outside it, looking along the axis of the cube side that it faces
    /// (see <see cref="SideOf"/>), as an area. The figure is drawn from each of the six sides into an upright picture whose
    /// texels are a sixteenth of a cube's side, each texel keeping the nearest of the triangles that face that way, and a
    /// triangle counts the texels that it keeps in the picture of its own side. A figure is layers of shells: hair, a hood
    /// or a helmet over the head, a visor over the helmet, a tie and a collar over the shirt. Counted by its plain area, the
    /// head under a hood outweighs the hood, and the helmet under a visor dims it; counted as seen, each layer counts only
    /// where it shows, as it does at any distance.
    /// </summary>
    private static float[] SeenCovers(Mesh mesh, float cube)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var covers = new float[indices.Length / 3];
        var sides = new int[covers.Length];
        for (var t = 0; t < covers.Length; t++)
        {
            var facing = Facing(positions, indices, t * 3);
            sides[t] = facing == Vector3.Zero ? -1 : SideOf(facing);
            covers[t] = UnseenCovers * facing.Length() / 2f;
        }
        var bounds = Bounds.Around(positions);
        var (least, size) = (bounds.Min, bounds.Size);
        var texel = MathF.Max(cube / SeenTexels, MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / WidestPicture);
        var (x, y, z) = (Picture.Texels(size.X, texel), Picture.Texels(size.Y, texel), Picture.Texels(size.Z, texel));
        var picture = new Picture(texel, Math.Max(x * y, Math.Max(y * z, z * x)));
        for (var side = 0; side < 6; side++)
        {
            var (axis, toward) = (side / 2, side % 2 == 0 ? 1f : -1f);
            var (across, up) = ((axis + 1) % 3, (axis + 2) % 3);
            var texels = picture.Clear(size[across], size[up]);
            for (var t = 0; t < covers.Length; t++)
                if (sides[t] >= 0 && Facing(positions, indices, t * 3)[axis] * toward > 0f)
                    picture.Draw(t, Seen(indices[t * 3]), Seen(indices[t * 3 + 1]), Seen(indices[t * 3 + 2]));
            foreach (var t in picture.Kept(texels))
                if (sides[t] == side)
                    covers[t] += texel * texel;

            // A corner in texels of this side's picture, with how near the eye it is.
            Vector3 Seen(int vertex)
            {
                var place = positions[vertex] - least;
                return new(place[across] / texel, place[up] / texel, place[axis] * toward);
            }
        }
        return covers;
    }

    /// <summary>
    /// How many times its area, beyond the area itself, the most vivid matt paint counts on a figure, a grey, white or black
    /// one counting as its area and the rest by how far their red, green and blue lie apart: a part that stands out from
    /// the plain cloth and armour around it (a tie on a shirt, the shirt under an open coat, a wound) is what a player picks
    /// out of a far figure, so it keeps its cube side where it covers somewhat less than half of it. What glows counts as on
    /// any mesh (see <see cref="GlowCovers"/>): a visor's red band is as vivid as paint can be, and counted so it would
    /// redden the whole of a helmet's front.
    /// </summary>
    private const float VividCovers = 3f;

    /// <summary>
    /// How many times its area a paint counts in its cube side: what glows <see cref="GlowCovers"/> times, and on a figure
    /// a matt paint by how vivid it is (see <see cref="VividCovers"/>).
    /// </summary>
    private static float Counts(in Paint paint, bool onFigure)
    {
        if (paint.Glow >= Glowing)
            return GlowCovers;
        if (!onFigure)
            return 1f;
        var color = paint.Color;
        var vivid = MathF.Max(color.R, MathF.Max(color.G, color.B)) - MathF.Min(color.R, MathF.Min(color.G, color.B));
        return 1f + VividCovers * vivid;
    }

    private static Vector3 Facing(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>A picture of which triangle is nearest the eye at each texel, reused for each side of one mesh.</summary>
    private sealed class Picture(float texel, int texels)
    {
        private readonly float[] nearest = new float[texels];
        private readonly int[] kept = new int[texels];
        private int width;
        private int height;

        /// <summary>Empties the picture for a view this many metres across and up; returns how many texels it has.</summary>
        public int Clear(float across, float up)
        {
            (width, height) = (Texels(across, texel), Texels(up, texel));
            Array.Fill(nearest, float.NegativeInfinity, 0, width * height);
            Array.Fill(kept, -1, 0, width * height);
            return width * height;
        }

        /// <summary>How many texels span so many metres, with one to spare for a corner on the far edge.</summary>
        public static int Texels(float metres, float texel) => (int)MathF.Ceiling(metres / texel) + 1;

        /// <summary>
        /// Draws a triangle whose corners are given in texels across and up, with how near the eye each is: it is kept at
        /// every texel whose middle it covers where nothing nearer is.
        /// </summary>
        public void Draw(int triangle, Vector3 a, Vector3 b, Vector3 c)
        {
            var area = Edge(a, b, c.X, c.Y);
            if (area == 0f)
                return;
            var (left, right) = (
                Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))),
                Math.Min(width - 1, (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X))))
            );
            var (bottom, top) = (
                Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))),
                Math.Min(height - 1, (int)MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))))
            );
            for (var y = bottom; y <= top; y++)
            for (var x = left; x <= right; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                var (wa, wb, wc) = (Edge(b, c, px, py) / area, Edge(c, a, px, py) / area, Edge(a, b, px, py) / area);
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                var near = wa * a.Z + wb * b.Z + wc * c.Z;
                ref var held = ref nearest[y * width + x];
                if (near > held)
                    (held, kept[y * width + x]) = (near, triangle);
            }
        }

        /// <summary>The triangle kept at each texel of the picture that one was kept at, once for each texel.</summary>
        public IEnumerable<int> Kept(int texels)
        {
            for (var i = 0; i < texels; i++)
                if (kept[i] >= 0)
                    yield return kept[i];
        }

        private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
            (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
    }
}
