/*
 * Checks that meshes and textures keep their contents through merging, skinning, copying, encoding
 * and the letting go of memory. Each test builds its own objects, takes them through a short order
 * of calls and reads the result back. The two tests that need scene objects carry GameFact; the
 * others work on a bare Mesh or Texture. Two rules run through the code: a texture's row 0 is its
 * bottom while a bitmap's is its top, and contents are let go only when something can make them
 * again, for a texture also only after TakeChanges.
 */
namespace Zeltrak.Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// A quad is one unit wide, so the plain one at x 1 + 2 = 3 spans 2.5 to 3.5, and the mirrored
    /// one at 1 + 6 = 7, two wide, spans 6 to 8. The hidden quad is red like the mirrored one, so
    /// the colours could not give it away.
    /// </summary>
    [GameFact]
    public void Merged_scenery_keeps_its_place_colours_and_facing_even_when_mirrored()
    {
        var street = new SceneObject("Street") { Position = new(1, 0, 1) };
        var red = Mesh.Quad.Copy();
        red.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        street.AddChild("Plain", new(2, 0, 0)).Add(new MeshRenderer { Mesh = Mesh.Quad });
        // With hands back the scene object, so the scale can be set in the same statement, whereas
        // Add hands back the component. A negative x scale reverses the winding of the triangles.
        street.AddChild("Mirrored", new(6, 0, 0)).With(new MeshRenderer { Mesh = red }).LocalScale = new(-2, 1, 1);
        street.AddChild("Hidden").With(new MeshRenderer { Mesh = red }).Active = false;

        MeshMerger.MergeStatic(street);

        var merged = Assert.IsType<MeshRenderer>(Assert.Single(Renderer.All));
        Assert.Equal(Bounds.Between(new(2.5f, -0.5f, 1), new(8, 0.5f, 1)), merged.Bounds);
        // Mesh.Quad has no colours of its own, so the merger has to fill in white for its vertices
        // once another piece brings colours.
        Assert.Equal([Color.White, Color.Red], merged.Mesh!.Colors.Distinct());
        // Worked out afresh from the triangles, the normals show their winding: had the mirrored
        // quad's indices kept their order, its normals would have a z of +1.
        merged.Mesh.ComputeNormals();
        Assert.All(merged.Mesh.Normals, normal => Assert.Equal(-1, normal.Z, 3));
    }

    [GameFact]
    public void A_copy_of_a_skin_follows_its_own_bones_and_has_its_own_material()
    {
        var figure = new SceneObject("Figure");
        var mesh = Mesh.Quad.Copy();
        // The vertices hang on bone 0, bone 1, both by halves, and bone 0, so shifting bone 1 by 2
        // along z moves them by 0, 2, 1 and 0.
        mesh.Weights = [BoneWeights.One(0), BoneWeights.One(1), BoneWeights.Two(0, 1, 0.5f), BoneWeights.One(0)];
        var first = figure.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [figure, figure.AddChild("Head", Vector3.Up)] });
        // Binding comes once the bones are in place: the head already stands one unit up, and that
        // pose has to count as rest for the first skin to bake to the mesh's own positions.
        first.Bind();
        first.OwnMaterial.Color = Color.Red;

        // If the copy still held the first figure's bones, the shift of its head would show in the
        // first skin's bake as well.
        var second = figure.Copy().Require<SkinnedMeshRenderer>();
        second.Bones[1].Position += new Vector3(0, 0, 2);
        second.OwnMaterial.Color = Color.Blue;

        Assert.Equal([0, 2, 1, 0], second.Bake().Positions.Select(position => position.Z));
        Assert.Equal(mesh.Positions, first.Bake().Positions);
        Assert.Equal(
            [Color.White, Color.Red, Color.Blue],
            [Material.Standard.Color, first.Material.Color, second.Material.Color]
        );
    }

    [Fact]
    public void A_texture_survives_a_png_the_right_way_up_and_a_bad_file_gives_none()
    {
        // The painter is given the middle of each pixel, v = 0.25 for row 0 and 0.75 for row 1, so
        // blue lies below red. An alpha of 0.2 is 51 of 255, which eight bits hold without
        // rounding.
        var texture = Texture.Paint(1, 2, (_, v) => v > 0.5f ? Color.Red : Color.Blue.WithAlpha(0.2f));

        var read = Texture.Decode(texture.ToPng())!;

        Assert.Equal([Color.Blue.WithAlpha(0.2f), Color.Red], [read.GetPixel(0, 0), read.GetPixel(0, 1)]);
        Assert.Equal(255, texture.ToBitmap().GetPixel(0, 0).Red);
        Assert.Null(Texture.Decode([1, 2, 3]));
    }

    [Fact]
    public void A_large_painting_shared_among_threads_puts_each_pixel_where_one_painter_would()
    {
        // The colour depends on u and v alone, so the order in which threads call it cannot
        // matter, and it differs from place to place, so a misplaced row would show.
        static Color Painter(float u, float v) => new(u, v, u * v, 0.25f + 0.5f * v);
        const int Width = 96;
        const int Height = 80;

        var painted = Texture.Paint(Width, Height, Painter);

        var byHand = new Texture(Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            byHand.SetPixel(x, y, Painter((x + 0.5f) / Width, (y + 0.5f) / Height));
        Assert.True(painted.Pixels.SequenceEqual(byHand.Pixels));
        Assert.Equal(new System.Drawing.Rectangle(0, 0, Width, Height), painted.TakeChanges());
    }

    /// <summary>
    /// The names steer the test: their endings decide whether a pixel is written or the bytes are
    /// kept, and those the switch does not list are painted.
    /// </summary>
    public static TheoryData<string, bool> Releases =>
        new()
        {
            { "painted", true },
            { "vector", true },
            { "painted, then written by hand", false },
            { "written by hand", false },
            { "painted and kept", false },
        };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_texture_lets_its_bytes_go_only_when_it_can_paint_them_again_as_they_were(string kind, bool released)
    {
        static Color Painter(float u, float v) => new(u, 1 - v, 0.5f, 0.5f + 0.5f * u);
        var texture = kind switch
        {
            "vector" => SvgTexture.Of(
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 30'><circle cx='14' cy='15' r='9' fill='#c04020'/></svg>"
            ),
            "written by hand" => new Texture(40, 30),
            _ => Texture.Paint(96, 80, Painter),
        };
        if (kind.EndsWith("by hand", StringComparison.Ordinal))
            texture.SetPixel(3, 2, Color.Red);
        texture.KeepsPixels = kind.EndsWith("kept", StringComparison.Ordinal);
        var before = texture.Pixels.ToArray();
        // The changes have to be taken first, because a texture with untaken changes holds on to
        // its bytes whatever its kind.
        texture.TakeChanges();

        texture.ReleasePixels();

        // Asked before Pixels is read, since that read has to bring released bytes back.
        Assert.Equal(!released, texture.HoldsPixels);
        Assert.True(texture.Pixels.SequenceEqual(before));
        Assert.False(texture.HasChanges);
    }

    [Fact]
    public void A_texture_keeps_bytes_that_the_device_has_not_taken_yet()
    {
        var texture = Texture.Paint(8, 8, (u, _) => new Color(u, 0, 0, 1));

        texture.ReleasePixels();

        Assert.True(texture.HoldsPixels);
        Assert.True(texture.HasChanges);
    }

    [Fact]
    public void A_bitmap_is_copied_in_upright_at_its_place_and_one_that_does_not_fit_there_is_refused()
    {
        var texture = new Texture(4, 3);
        // Stored blue first, so that each pixel is turned into the texture's order on the way in.
        var info = new SkiaSharp.SKImageInfo(2, 2, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul);
        using var bitmap = new SkiaSharp.SKBitmap(info);
        bitmap.SetPixel(0, 0, new SkiaSharp.SKColor(255, 0, 0));
        bitmap.SetPixel(1, 0, new SkiaSharp.SKColor(0, 255, 0));
        bitmap.SetPixel(0, 1, new SkiaSharp.SKColor(0, 0, 255));
        bitmap.SetPixel(1, 1, new SkiaSharp.SKColor(255, 255, 255));

        texture.SetPixels(1, 1, bitmap);

        // A bitmap's first row is its top; a texture's is its bottom.
        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue, Color.White, Color.Clear, Color.Clear],
            [
                texture.GetPixel(1, 2),
                texture.GetPixel(2, 2),
                texture.GetPixel(1, 1),
                texture.GetPixel(2, 1),
                texture.GetPixel(0, 2),
                texture.GetPixel(3, 1),
            ]
        );
        // The bitmap is two wide and two high: at x 3 it would reach column 5 of 4, at y 2 row 4
        // of 3, and -1 starts outside.
        foreach (var (x, y) in new[] { (3, 0), (0, 2), (-1, 0) })
            Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixels(x, y, bitmap));
    }

    [Fact]
    public void A_white_texture_keeps_one_byte_a_pixel_and_reads_back_as_white_of_its_coverage()
    {
        var mask = new Texture(6, 4) { IsWhite = true };
        mask.SetPixel(1, 2, Color.Red.WithAlpha(0.5f));
        using var glyph = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(2, 1, SkiaSharp.SKColorType.Rgba8888));
        glyph.SetPixel(0, 0, new SkiaSharp.SKColor(255, 255, 255, 255));
        glyph.SetPixel(1, 0, new SkiaSharp.SKColor(255, 255, 255, 64));
        mask.SetPixels(3, 0, glyph);

        Assert.Equal(6 * 4, mask.Pixels.Length);
        // Only the coverage is kept, so red reads back as white, and 0.5 * 255 = 127.5 is stored
        // as 128.
        Assert.Equal(Color.White.WithAlpha(128 / 255f), mask.GetPixel(1, 2));
        Assert.Equal([255, 64], mask.Pixels.Slice(3, 2).ToArray());
        Assert.Equal(Color.Clear, mask.GetPixel(0, 0));
        using var bitmap = mask.ToBitmap();
        // The texture's row 0 is the last of four rows in the bitmap, hence y 3.
        Assert.Equal(new SkiaSharp.SKColor(255, 255, 255, 64), bitmap.GetPixel(4, 3));
    }

    [Fact]
    public void A_mesh_let_go_once_sent_gives_the_same_arrays_when_read_and_counts_without_them()
    {
        var whole = Mesh.Quad.Copy();
        whole.Colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var piece = whole.Copy();
        var remade = 0;
        piece.LetGoOnceSent(() =>
        {
            remade++;
            return whole.Copy();
        });
        var (version, bounds, counts) = (piece.Version, piece.Bounds, piece.Counts);

        piece.ReleaseArrays();

        Assert.False(piece.HoldsArrays);
        Assert.Equal((counts, 2, bounds, version), (piece.Counts, piece.TriangleCount, piece.Bounds, piece.Version));
        // The counts, bounds and version were all read above without a call to the maker; the
        // three array reads that follow share a single one.
        Assert.Equal(0, remade);
        Assert.Equal(whole.Colors, piece.Colors);
        Assert.Equal(whole.Positions, piece.Positions);
        Assert.Equal(whole.Indices, piece.Indices);
        Assert.Equal((1, version), (remade, piece.Version));
        Assert.True(piece.HoldsArrays);
    }

    [Fact]
    public void A_meshs_counts_follow_each_array_set_after_they_were_read()
    {
        var mesh = Mesh.Quad.Copy();
        // Reading the counts before the arrays are replaced matters: a remembered value that a
        // setter failed to renew would show up below.
        Assert.Equal(new MeshCounts(4, 6, 4, 4, 0, 0, 0, 0), mesh.Counts);

        mesh.Positions = [.. mesh.Positions, Vector3.One];
        mesh.Indices = [.. mesh.Indices, 0, 1, 4];
        mesh.Normals = [];
        mesh.Uvs = [.. mesh.Uvs, Vector2.One];
        Assert.Equal(new MeshCounts(5, 9, 0, 5, 0, 0, 0, 0), mesh.Counts);
        mesh.Colors = [Color.Red, Color.Red, Color.Red, Color.Red, Color.Red];
        mesh.Glow = [0, 0, 0, 0, 1];
        mesh.Shine = [1, 1, 1, 1, 1];
        mesh.Weights = new BoneWeights[5];
        Assert.Equal(new MeshCounts(5, 9, 0, 5, 5, 5, 5, 5), mesh.Counts);
        Assert.Equal((5, 3), (mesh.VertexCount, mesh.TriangleCount));
    }

    [Fact]
    public void A_mesh_keeps_its_arrays_unless_its_maker_can_make_them_again_and_keeps_a_write_after_letting_go()
    {
        var plain = Mesh.Quad.Copy();
        plain.ReleaseArrays();
        Assert.True(plain.HoldsArrays);

        var piece = Mesh.Quad.Copy();
        piece.LetGoOnceSent(Mesh.Quad.Copy);
        piece.ReleaseArrays();
        var version = piece.Version;
        // Writing one array after letting go has to bring back the others from the maker. From
        // then on the maker no longer matches the mesh, so the second release must keep the
        // arrays.
        piece.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        piece.ReleaseArrays();

        Assert.True(piece.HoldsArrays);
        Assert.Equal(Mesh.Quad.Positions, piece.Positions);
        Assert.Equal(Color.Red, piece.Colors[3]);
        Assert.True(piece.Version > version);
    }
}
