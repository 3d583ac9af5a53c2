/*
 * Checks the copies that SvgTexture makes of a picture at other sizes: that their pixels don't
 * depend on how they were painted, that they are reused, let go after scene loads, and sized by
 * the camera for a canvas in the world. The first two tests put the Screen stub into the static
 * Graphics.Device and set it back to null before they assert, so a failed assertion leaves no
 * device behind. The other two never set a device.
 */
namespace Zeltrak.Engine.Tests.Ui;

public sealed class PictureTests
{
    /// <summary>
    /// The tests pick the first two by index, so their order matters; the last has a fill that is
    /// no colour, to cover unreadable input.
    /// </summary>
    private static readonly string[] Documents =
    [
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 30'><circle cx='14' cy='15' r='9' fill='#c04020'/></svg>",
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><defs><linearGradient id='g'><stop offset='0' stop-color='#2060f0'/>"
            + "<stop offset='1' stop-color='#f0e020' stop-opacity='0.4'/></linearGradient></defs>"
            + "<path d='M4 60 L32 4 L60 60 Z' fill='url(#g)' stroke='#102030' stroke-width='3'/></svg>",
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 50 20'><g transform='rotate(12 25 10)'>"
            + "<rect x='5' y='4' width='40' height='12' rx='4' fill='#30a050' opacity='0.7'/></g></svg>",
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='not a colour'/></svg>",
    ];

    private static readonly float[] Scales = [1.5f, 3f, 7f];

    [GameFact]
    public void Copies_for_the_screen_painted_on_worker_threads_match_pictures_painted_one_by_one()
    {
        Graphics.Device = new Screen();
        // ToList asks for all 12 copies (4 documents at 3 scales) while the device is set; a lazy
        // query would run only in the Zip below, after it is null.
        var ahead = Documents.SelectMany(document => Scales.Select(SvgTexture.Of(document).Scaled)).ToList();
        Graphics.Device = null;
        // The same documents under other markup, so that they are read again here, one at a time.
        var alone = Documents.SelectMany(document => Scales.Select(SvgTexture.Of(document + " ").Scaled)).ToList();

        foreach (var (painted, byItself) in ahead.Zip(alone))
            Assert.True(painted.Pixels.SequenceEqual(byItself.Pixels));
        // Two equally blank sets would pass the comparison. In the first document this point is
        // about (13.3, 15), well inside the circle around (14, 15) with radius 9.
        Assert.Contains(ahead, texture => texture.GetPixel(texture.Width / 3, texture.Height / 2).A > 0.9f);
    }

    [GameFact]
    public void Asking_again_for_a_copy_already_made_allocates_nothing()
    {
        // Images ask for their copy in every frame that they are painted.
        Graphics.Device = new Screen();
        var picture = SvgTexture.Of(Documents[0]);
        var made = picture.Scaled(3f, mipmaps: true);
        // A repeat before measuring keeps any one-time allocation of the first repeat out of the
        // count.
        picture.Scaled(3f, mipmaps: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = picture.Scaled(3f, mipmaps: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Graphics.Device = null;

        Assert.Same(made, again);
        Assert.Equal(0, allocated);
    }

    [GameFact]
    public void A_copy_for_the_screen_that_no_recent_scene_asked_for_is_let_go_and_painted_again_the_same()
    {
        SceneLoader.Register("Yard", 1, () => { });
        var (shown, left) = (SvgTexture.Of(Documents[0]), SvgTexture.Of(Documents[1]));
        var (kept, dropped) = (shown.Scaled(3f), left.Scaled(3f));
        // Copied out now, because the texture is destroyed before the comparison.
        var bytes = dropped.Pixels.ToArray();

        for (var load = 0; load < 4; load++)
        {
            // Asking before each load keeps this copy in recent use, while the other is not asked
            // for during the loop.
            Assert.Same(kept, shown.Scaled(3f));
            SceneLoader.Load("Yard");
            Frames.Run();
        }

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        var again = left.Scaled(3f);
        Assert.NotSame(dropped, again);
        Assert.Equal((dropped.Width, dropped.Height, false), (again.Width, again.Height, again.Mipmaps));
        Assert.True(again.Pixels.SequenceEqual(bytes));
    }

    [GameFact]
    public void A_picture_in_the_world_is_made_for_the_largest_size_its_camera_has_shown_it_at()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var sign = new SceneObject("Sign") { LocalScale = new Vector3(0.01f) }.With(new Canvas { Space = UiSpace.World });
        var picture = SvgTexture.Of(Documents[0]);
        sign.Child(40f, 30f).Add(new Image { Texture = picture });

        Texture ShownAt(float metres)
        {
            sign.Position = new Vector3(0f, 0f, metres);
            return Bench.PaintedBatches(sign).Single().Texture!;
        }
        // The sign is 30 units high at scale 0.01, so 0.3 in the world: its edges project from
        // 0.15 above and below the centre.
        float Pixels(float metres) =>
            Camera.Main!.WorldToScreen(new Vector3(0f, 0.15f, metres)).Y
            - Camera.Main.WorldToScreen(new Vector3(0f, -0.15f, metres)).Y;

        var near = ShownAt(2f);
        Assert.NotSame(picture, near);
        Assert.True(near.Mipmaps);
        // At least one texel per screen pixel, with limited excess: a sign shown 100 pixels high
        // allows 100 to 121.
        Assert.InRange(near.Height, Pixels(2f), Pixels(2f) * 1.2f + 1f);
        // Farther off it keeps the larger copy, rather than making one for every distance.
        Assert.Same(near, ShownAt(6f));
        Assert.True(ShownAt(1f).Height > near.Height);
    }

    private sealed class Screen : IGraphicsDevice
    {
        public void Render(Camera camera) { }

        public Texture Read(RenderTexture texture) => new(texture.Width, texture.Height);

        public Texture CaptureScreen(int scale) => new(1, 1);

        public void TakeAhead(Snapshot snapshot) { }
    }
}
