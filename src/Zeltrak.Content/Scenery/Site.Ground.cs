namespace Zeltrak.Content.Scenery;

public sealed partial class Site
{
    /// <summary>How far paint and stains lie above the ground, in metres.</summary>
    public const float Film = 0.012f;

    private const float ShadeReach = 0.9f;
    private const int StainCorners = 11;

    private static readonly Material Grime = new(Shader.Unlit) { Blending = Blending.Alpha, IsDecal = true };
    private static readonly Color ContactShade = new(0.02f, 0.04f, 0.06f, 0.42f);

    /// <summary>How far apart two floors must lie, up or down, so that the depth test always tells which is on top, in metres.</summary>
    private const float FloorParting = 0.005f;

    /// <summary>How far two floors may reach into each other along their shared edge, in metres.</summary>
    private const float FloorSeam = 0.01f;

    private readonly List<(Vector2[] Corners, float Height)> floors = [];

    /// <summary>
    /// Paves a rectangle of (x, z), a little blotchy, and makes it solid. Floors at one height must not overlap: the picture
    /// would show each of them in flickering, stepped patches where they do, so that is logged as a fault of the scenery.
    /// </summary>
    public void Floor(Paint paint, Rect area, Material? material = null, Substance substance = Substance.Masonry)
    {
        Lay(area);
        var middle = new Vector3(area.X + area.Width / 2, 0, area.Y + area.Height / 2);
        Draw(m => m.Ground(paint, middle, area.Width, area.Height, 2.5f).Shade(point => Blotch(ToWorld(point))), material);
        Solid(substance, middle - Vector3.UnitY, new(area.Width, 1, area.Height));
    }

    /// <summary>Faceted land about the origin, flat and solid at height 0. Its colour follows each face's centre and normal.</summary>
    public void Terrain(Substance substance, float size, Func<float, float, float> height, Func<Vector3, Vector3, Paint> paint)
    {
        const int Cells = 72;
        float Spaced(float t) => (t * 0.25f + t * t * t * 0.75f) * size / 2;
        Vector3 Raised(float x, float z) => new(x, height(x, z), z);
        Draw(m =>
            m.Sheet(0, Cells, Cells, (u, v) => Raised(Spaced(u * 2 - 1), Spaced(1 - v * 2)))
                .Repaint((centre, normal, _) => paint(centre, normal))
                .Smooth(14)
                .Shade(Blotch)
        );
        Solid(substance, -Vector3.UnitY, new(size, 1, size));
    }

    /// <summary>A ragged patch that fades at its edge: soot, oil, dust, damp.</summary>
    public void Stain(Color color, float x, float z, float radius, float stretch = 1)
    {
        var rim = new Vector3[StainCorners];
        for (var i = 0; i < rim.Length; i++)
            rim[i] = new Ring(0, radius, radius * stretch).PointAt(i * 360f / rim.Length) * Chance.Range(0.65f, 1.15f);
        Feather(color, new(x, 0, z), [.. rim.Select(point => point * 0.5f)], rim);
    }

    public void Stains(Color color, int count, Rect area, float radius)
    {
        for (var i = 0; i < count; i++)
            Stain(
                color,
                area.X + Chance.Value * area.Width,
                area.Y + Chance.Value * area.Height,
                radius * Chance.Range(0.5f, 1.4f)
            );
    }

    /// <summary>Paves a rectangle of (x, z) but for a hole in it, where a floor of its own lies (a road), in up to four pieces.</summary>
    public void Floor(Paint paint, Rect area, Rect hole, Material? material = null)
    {
        var inside = area.Intersect(hole);
        Rect[] pieces =
        [
            new(area.X, area.Y, inside.X - area.X, area.Height),
            new(inside.Right, area.Y, area.Right - inside.Right, area.Height),
            new(inside.X, area.Y, inside.Width, inside.Y - area.Y),
            new(inside.X, inside.Top, inside.Width, area.Top - inside.Top),
        ];
        foreach (var piece in pieces)
            if (piece.Width > 0 && piece.Height > 0)
                Floor(paint, piece, material);
    }

    private void Lay(Rect area)
    {
        Vector2[] corners =
        [
            .. new Vector2[] { area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top) }
                .Select(corner => ToWorld(new(corner.X, 0, corner.Y)))
                .Select(point => new Vector2(point.X, point.Z)),
        ];
        var height = ToWorld(Vector3.Zero).Y;
        foreach (var (laid, laidHeight) in floors)
            if (MathF.Abs(laidHeight - height) < FloorParting && Overlap(laid, corners))
                Log.Error(
                    $"Two floors of {Root.Name} lie over each other at the height {height:0.00}: one from ({area.X}, {area.Y}), "
                        + $"{area.Width} by {area.Height} m in its frame, and one laid before it"
                );
        floors.Add((corners, height));
    }

    /// <summary>Whether two convex outlines reach into each other by more than a seam (the separating axes).</summary>
    private static bool Overlap(Vector2[] one, Vector2[] other)
    {
        foreach (var outline in (ReadOnlySpan<Vector2[]>)[one, other])
            for (var i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = new Vector2(-edge.Y, edge.X).Normalized;
                var (first, second) = (Spread(one, axis), Spread(other, axis));
                if (Math.Min(first.High, second.High) - Math.Max(first.Low, second.Low) < FloorSeam)
                    return false;
            }
        return true;

        static (float Low, float High) Spread(Vector2[] outline, Vector2 axis) =>
            (outline.Min(point => Vector2.Dot(point, axis)), outline.Max(point => Vector2.Dot(point, axis)));
    }

    private static float Blotch(Vector3 point) =>
        0.8f + 0.24f * Noise.Perlin(point.X * 0.09f, point.Z * 0.09f) + 0.16f * Noise.Perlin(point.X * 0.31f, point.Z * 0.31f);

    private void ShadeAround(Vector3 foot, Vector3 size)
    {
        Vector3[] signs = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        var reach = ShadeReach * Math.Clamp(MathF.Min(size.Y, size.X + size.Z) / 2, 0.4f, 2);
        Feather(
            ContactShade,
            foot,
            [.. signs.Select(sign => sign * size * 0.46f)],
            [.. signs.Select(sign => sign * (size / 2 + new Vector3(reach)))]
        );
    }

    /// <summary>A flat shape that is solid within one ring of corners and has faded away at the next.</summary>
    private void Feather(Color color, Vector3 middle, Vector3[] inner, Vector3[] outer)
    {
        var count = inner.Length;
        var indices = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            indices.AddRange([2 * count, i, next, i, count + i, count + next, i, count + next, next]);
        }
        var mesh = new Mesh
        {
            Positions = [.. inner, .. outer, Vector3.Zero],
            Colors = [.. Enumerable.Repeat(color, count), .. Enumerable.Repeat(color.WithAlpha(0), count), color],
            Indices = [.. indices],
        };
        Show(mesh, Grime, Matrix4x4.CreateTranslation(middle with { Y = Film * 1.5f }));
    }
}
