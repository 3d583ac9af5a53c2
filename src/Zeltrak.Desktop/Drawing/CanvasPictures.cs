using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// For each canvas on the screen, the picture of its quads as they were last drawn, over nothing, so that a frame draws again
/// only the patches whose quads changed and lays the picture over the screen wherever the canvas has anything. Quads drawn
/// over nothing and then laid over the screen give what they give drawn straight onto it, with the usual blending and with
/// the additive one. A canvas that shows a camera, draws with a material of its own, or changes over most of itself from one
/// frame to the next is drawn straight. The pictures of canvases drawn one after another are held back and laid together,
/// in one pass that takes each square once, with the pictures that have anything in it. When a camera's picture waits to be
/// stretched into the same place, that pass stretches it as well and lays the canvases on it, writing each pixel once.
/// </summary>
internal sealed unsafe class CanvasPictures(Gpu gpu, CameraDrawer cameras)
{
    /// <summary>The side, in pixels, of the squares in which a picture is laid over the screen.</summary>
    private const int Tile = 32;

    /// <summary>A canvas that has not been drawn for this many frames gives its picture back.</summary>
    private const int FramesToForget = 300;

    /// <summary>Past this share of what a canvas covers, a change is drawn straight, since its picture would not pay.</summary>
    private const float MostChanged = 0.6f;

    /// <summary>Changed patches that lie apart are drawn apart, up to this many; more are joined.</summary>
    private const int MostPatches = 4;

    private const int MostSpareShapes = 16;

    /// <summary>The most pictures that one pass lays, one over another.</summary>
    private const int MostLaidTogether = 4;

    /// <summary>The names of the pictures that a laying program takes, from the lowest up.</summary>
    private static readonly string[] LaidNames = [Material.TextureName, "_Second", "_Third", "_Fourth"];

    /// <summary>The name of the camera's picture that a laying program stretches under the canvases' pictures.</summary>
    private const string StretchedName = "_Stretched";

    /// <summary>The programs that lay one, two, three or four pictures.</summary>
    private static readonly Material[] Laying =
    [
        .. Enumerable.Range(1, MostLaidTogether).Select(pictures => LayingOf(pictures, stretched: false)),
    ];

    /// <summary>The programs that stretch a camera's picture and lay none, one, two, three or four pictures on it.</summary>
    private static readonly Material[] Stretching =
    [
        .. Enumerable.Range(0, MostLaidTogether + 1).Select(pictures => LayingOf(pictures, stretched: true)),
    ];

    private readonly Dictionary<IUiLayer, Kept> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly List<IUiLayer> forgotten = [];

    /// <summary>
    /// The shapes of canvases no longer kept, for the next canvases to be kept: a new shape's arrays would be grown again, in a
    /// drawn frame, each time a marker over an enemy comes into view.
    /// </summary>
    private readonly Stack<Shape> spareShapes = [];
    private readonly List<Box> patches = [];
    private readonly List<Box> batchBoxes = [];
    private readonly QuadList cover = new();

    /// <summary>The runs of squares being joined into rectangles, row by row: the first and last column and the first row.</summary>
    private readonly List<(int First, int Last, int Bottom)> open = [];

    private readonly List<(int First, int Last, int Bottom)> ended = [];
    private readonly List<Surface> held = [];
    private readonly int[] firstOfSet = new int[1 << MostLaidTogether];
    private readonly int[] countOfSet = new int[1 << MostLaidTogether];
    private Shape next = new();
    private bool[] covered = [];

    /// <summary>For each square, a bit for each held picture that has anything in it, the first picture's lowest.</summary>
    private byte[] heldIn = [];

    private Region heldOn;
    private int lastSweep = -1;
    private int changing;

    /// <summary>
    /// Draws a canvas's quads through its picture, and says whether it did: when it did not, they are to be drawn straight. The
    /// picture is the size of the screen, so it only serves a region of that size.
    /// </summary>
    public bool TryDraw(IUiLayer canvas, QuadList quads, Matrix4x4 pose, Region screen)
    {
        if (screen.Width != Display.Width || screen.Height != Display.Height || !CanKeep(quads))
            return false;
        ForgetUnused();
        if (!pictures.TryGetValue(canvas, out var kept))
            pictures[canvas] = kept = new Kept { Shape = spareShapes.TryPop(out var spare) ? spare : new() };
        kept.LastDrawn = Time.FrameCount;
        // A picture is held back only for pictures laid on the same place after it, and at most once.
        if (
            held.Count == MostLaidTogether
            || held.Count > 0 && heldOn != screen
            || kept.Picture is { } shown && held.Contains(shown)
        )
            Lay();

        var samePose = kept.Pose == pose;
        var coveredArea = Measure(quads, pose, screen.Width, screen.Height, samePose ? kept.Shape : null);
        patches.Clear();
        if (!samePose)
            Add(new Box(0, 0, screen.Width, screen.Height));
        else
            AddChanges(kept.Shape, next);
        if (Area(patches) > MostChanged * coveredArea)
        {
            kept.Shows = false;
            Keep(kept, pose);
            return false;
        }
        if (kept.Picture is not { } picture || picture.Whole.Width != screen.Width || picture.Whole.Height != screen.Height)
        {
            kept.Picture?.Dispose();
            var pixels = new GpuTexture(screen.Width, screen.Height);
            pixels.SampleNearest();
            kept.Picture = picture = new Surface(pixels);
            kept.Shows = false;
        }
        if (!kept.Shows)
        {
            patches.Clear();
            patches.Add(new Box(0, 0, screen.Width, screen.Height));
        }
        if (patches.Count > 0)
            Redraw(picture, quads, pose);
        Hold(picture, screen);
        kept.Shows = true;
        Keep(kept, pose);
        return true;
    }

    /// <summary>Only the quads of the usual program, with the usual or the additive blending, and no camera among them.</summary>
    private static bool CanKeep(QuadList quads)
    {
        if (quads.QuadCount == 0)
            return false;
        foreach (ref readonly var batch in quads.Batches)
            if (batch.Camera is not null || batch.Material is { } own && own != Image.Additive && own != Image.Greyed)
                return false;
        return true;
    }

    /// <summary>
    /// Finds the pixels of each quad and the look that it is drawn with, marks the squares that the canvas covers, and gives
    /// the area of those squares. A quad that is as it was in the picture, under the same pose, keeps the pixels it had.
    /// </summary>
    /// <param name="was">The picture's quads, when they were drawn under the same pose.</param>
    private float Measure(QuadList quads, Matrix4x4 pose, int width, int height, Shape? was)
    {
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (covered.Length != columns * rows)
            covered = new bool[columns * rows];
        Array.Clear(covered);
        next.Clear(quads.QuadCount);
        batchBoxes.Clear();
        var screen = new Box(0, 0, width, height);
        next.Screen = screen;
        var known = was is not null && was.Screen == screen ? was.QuadCount : 0;
        var vertices = quads.Vertices;
        foreach (ref readonly var batch in quads.Batches)
        {
            next.Looks.Add(LookOf(batch));
            var clip = batch.Clip is { } part
                ? Box.Around(Vector2.Transform(part.Min, pose), Vector2.Transform(part.Max, pose))
                : screen;
            var all = default(Box);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                next.LookOf[quad] = next.Looks.Count - 1;
                var same = quad < known && Same(was!, quad, next, vertices.Slice(quad * 4, 4), quad);
                var box = same ? was!.Boxes[quad] : Box.Of(vertices.Slice(quad * 4, 4), pose).Within(clip).Within(screen);
                next.Boxes[quad] = box;
                next.Unchanged[quad] = same;
                all = all.With(box);
                if (Shows(vertices.Slice(quad * 4, 4)))
                    Cover(box, columns);
            }
            batchBoxes.Add(all);
        }
        vertices.CopyTo(next.Vertices);

        var area = 0f;
        foreach (var square in covered)
            area += square ? Tile * Tile : 0f;
        return area;
    }

    /// <summary>Whether a quad leaves any colour: one whose corners are all wholly clear leaves none, with either blending.</summary>
    private static bool Shows(ReadOnlySpan<QuadVertex> corners)
    {
        foreach (ref readonly var corner in corners)
            if (corner.Color.A > 0f)
                return true;
        return false;
    }

    private void Cover(Box box, int columns)
    {
        if (box.IsEmpty)
            return;
        for (var row = box.Bottom / Tile; row * Tile < box.Top; row++)
        for (var column = box.Left / Tile; column * Tile < box.Right; column++)
            covered[row * columns + column] = true;
    }

    /// <summary>
    /// The places of the quads that differ from those in the picture, where they were and where they are. Those at the same
    /// places in both were told apart as they were measured.
    /// </summary>
    private void AddChanges(Shape was, Shape now)
    {
        var (before, after) = (was.QuadCount, now.QuadCount);
        if (before == after)
        {
            for (var quad = 0; quad < after; quad++)
                if (!now.Unchanged[quad])
                {
                    Add(was.Boxes[quad]);
                    Add(now.Boxes[quad]);
                }
            return;
        }
        // Quads came or went: what leads and what trails unchanged is kept, the rest counts as changed.
        var least = Math.Min(before, after);
        var (leading, trailing) = (0, 0);
        while (leading < least && now.Unchanged[leading])
            leading++;
        while (trailing < least - leading && Same(was, before - 1 - trailing, now, after - 1 - trailing))
            trailing++;
        for (var quad = leading; quad < before - trailing; quad++)
            Add(was.Boxes[quad]);
        for (var quad = leading; quad < after - trailing; quad++)
            Add(now.Boxes[quad]);
    }

    private static bool Same(Shape was, int quad, Shape now, int other) =>
        Same(was, quad, now, now.Vertices.AsSpan(other * 4, 4), other);

    /// <summary>Whether a quad of the picture is drawn as one of the new quads, whose corners are given, would be.</summary>
    private static bool Same(Shape was, int quad, Shape now, ReadOnlySpan<QuadVertex> corners, int other) =>
        was.Looks[was.LookOf[quad]] == now.Looks[now.LookOf[other]]
        && MemoryMarshal.AsBytes(was.Vertices.AsSpan(quad * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(corners));

    /// <summary>Joins a changed box to a patch that it meets or nearly meets, or starts a patch, or grows the one it grows least.</summary>
    private void Add(Box box)
    {
        if (box.IsEmpty)
            return;
        for (var i = 0; i < patches.Count; i++)
            if (patches[i].Grown(Tile).Overlaps(box))
            {
                box = box.With(patches[i]);
                patches.RemoveAt(i);
                Add(box);
                return;
            }
        if (patches.Count < MostPatches)
        {
            patches.Add(box);
            return;
        }
        var cheapest = 0;
        for (var i = 1; i < patches.Count; i++)
            if (patches[i].With(box).Area - patches[i].Area < patches[cheapest].With(box).Area - patches[cheapest].Area)
                cheapest = i;
        box = box.With(patches[cheapest]);
        patches.RemoveAt(cheapest);
        Add(box);
    }

    private static float Area(List<Box> boxes)
    {
        var area = 0f;
        foreach (var box in boxes)
            area += box.Area;
        return area;
    }

    /// <summary>Clears each changed patch of the picture and draws into it again every batch that reaches it.</summary>
    private void Redraw(Surface picture, QuadList quads, Matrix4x4 pose)
    {
        picture.Whole.DrawInto();
        gpu.SetScene(SceneBlock.Flat(Display.Size));
        Gpu.SetDepth(tests: false, writes: false);
        gpu.Quads.Upload(quads);
        Gl.Enable(Gl.ScissorTest);
        Gl.ClearColor(0f, 0f, 0f, 0f);
        foreach (var patch in patches)
        {
            Gl.Scissor(patch.Left, patch.Bottom, patch.Right - patch.Left, patch.Top - patch.Bottom);
            Gl.Clear(Gl.ColorBit);
            var batches = quads.Batches;
            for (var i = 0; i < batches.Length; i++)
                if (batchBoxes[i].Overlaps(patch) && QuadsWithin(batches[i], patch) is { QuadCount: > 0 } part)
                    gpu.Draw(part, CanvasDrawer.Plain, pose);
            DrawingCounts.CanvasPixelsRedrawn += (long)patch.Area;
        }
        Gl.Disable(Gl.ScissorTest);
        picture.Color!.MarkDrawnInto();
    }

    /// <summary>
    /// The run of a batch's quads from the first to the last that reach a patch: the quads before and after it cannot change
    /// a pixel of the patch, and a batch none of whose quads reach it is not drawn at all.
    /// </summary>
    private QuadBatch QuadsWithin(in QuadBatch batch, Box patch)
    {
        var (first, last) = (-1, -1);
        for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            if (next.Boxes[quad].Overlaps(patch))
                (first, last) = (first < 0 ? quad : first, quad);
        return batch with { FirstQuad = Math.Max(first, batch.FirstQuad), QuadCount = first < 0 ? 0 : last - first + 1 };
    }

    /// <summary>Holds a picture back, to be laid with those drawn after it over the squares that its canvas covers.</summary>
    private void Hold(Surface picture, Region screen)
    {
        if (held.Count == 0)
        {
            if (heldIn.Length != covered.Length)
                heldIn = new byte[covered.Length];
            Array.Clear(heldIn);
            heldOn = screen;
        }
        var bit = (byte)(1 << held.Count);
        for (var square = 0; square < covered.Length; square++)
            if (covered[square])
                heldIn[square] |= bit;
        held.Add(picture);
    }

    /// <summary>
    /// Lays the pictures held back over the screen, each square once, a rectangle of squares at a time: a run of squares in a
    /// row that the same pictures reach is joined to the same run in the rows above it, and the rectangles that the same
    /// pictures reach go together, in one draw with a program for that many pictures. A camera's picture that waits to be
    /// stretched into the whole of that screen is stretched in the same pass, under them, and the squares that no picture
    /// reaches take it alone; one that waits for another place is stretched there first.
    /// </summary>
    /// <remarks>
    /// The rasteriser shades a part of the screen that one triangle covers whole quicker than one that several triangles share,
    /// and the rectangles leave far fewer edges than a quad a row would.
    /// </remarks>
    public void Lay()
    {
        if (held.Count == 0)
            return;
        var world = cameras.TakeStretched(heldOn);
        if (world is null)
            cameras.Stretch();
        var (width, height) = (heldOn.Width, heldOn.Height);
        var columns = (width + Tile - 1) / Tile;
        var rows = (height + Tile - 1) / Tile;
        var size = new Vector2(width, height);
        cover.Clear();
        cover.Use(null);
        for (var set = world is null ? 1 : 0; set < 1 << held.Count; set++)
        {
            firstOfSet[set] = cover.QuadCount;
            open.Clear();
            for (var row = 0; row <= rows; row++)
            {
                // The runs of this row, and which of the rectangles still open go on into it.
                ended.Clear();
                ended.AddRange(open);
                open.Clear();
                for (var column = 0; row < rows && column < columns; column++)
                {
                    if (heldIn[row * columns + column] != set)
                        continue;
                    var first = column;
                    while (column + 1 < columns && heldIn[row * columns + column + 1] == set)
                        column++;
                    var from = ended.Count - 1;
                    while (from >= 0 && (ended[from].First, ended[from].Last) != (first, column))
                        from--;
                    open.Add(from < 0 ? (first, column, row) : ended[from]);
                    if (from >= 0)
                        ended.RemoveAt(from);
                }
                foreach (var (first, last, bottom) in ended)
                    Cover(first, last, bottom, row, set, size);
            }
            countOfSet[set] = cover.QuadCount - firstOfSet[set];
        }
        if (cover.QuadCount > 0)
            LaySets(world);
        held.Clear();
        if (world is null)
            return;
        gpu.Pool.Return(world);
        DrawingCounts.PicturesStretchedUnderCanvases++;
    }

    /// <summary>Adds the quad of the squares from a first to a last column, from a bottom row up to the row before another.</summary>
    private void Cover(int first, int last, int bottom, int above, int set, Vector2 size)
    {
        var low = new Vector2(first * Tile, bottom * Tile);
        var high = Vector2.Min(new Vector2((last + 1) * Tile, above * Tile), size);
        if (set > 0)
            DrawingCounts.CanvasPixelsLaid += (long)((high.X - low.X) * (high.Y - low.Y));
        cover.Add(
            ((low + high) / 2f).WithZ(),
            new Vector3((high.X - low.X) / 2f, 0f, 0f),
            new Vector3(0f, (high.Y - low.Y) / 2f, 0f),
            Rect.Between(low / size, high / size),
            Color.White
        );
    }

    /// <summary>
    /// Draws the rectangles of each set of pictures with its program, those that no picture reaches last: the rasteriser
    /// shades a picture that the screen reads only once what draws into it is shaded, and the driver waits there, so the
    /// first draw asks for the camera's picture that it stretches together with a canvas's, rather than for the camera's
    /// alone and then again for the canvases'.
    /// </summary>
    private void LaySets(Surface? world)
    {
        heldOn.DrawInto();
        gpu.SetScene(SceneBlock.Flat(Display.Size));
        Gpu.SetDepth(tests: false, writes: false);
        gpu.Quads.Upload(cover);
        Gl.Disable(Gl.Culling);
        var sets = 1 << held.Count;
        for (var turn = 1; turn <= sets; turn++)
        {
            var set = turn % sets;
            if (set == 0 && world is null || countOfSet[set] == 0)
                continue;
            var pictures = BitOperations.PopCount((uint)set);
            var program = gpu.Use(world is null ? Laying[pictures - 1] : Stretching[pictures], Features.None);
            for (var i = 0; i < program.Values.Count; i++)
                if (Array.IndexOf(LaidNames, program.Values[i].Name) is >= 0 and var place)
                    Gpu.Bind(program.Values[i].Unit, held[NthPicture(set, place)].Color!);
                else if (program.Values[i].Name == StretchedName && world is not null)
                    Gpu.Bind(program.Values[i].Unit, world.Color!);
            program.Set("Origin", new Vector4(heldOn.X, heldOn.Y, heldOn.Width, heldOn.Height));
            gpu.Quads.Draw(new QuadBatch(firstOfSet[set], countOfSet[set], null, null, null, null));
        }
    }

    /// <summary>The held picture that is the given one, from the lowest up, of those in a set.</summary>
    private static int NthPicture(int set, int place)
    {
        for (var picture = 0; ; picture++)
            if ((set & 1 << picture) != 0 && place-- == 0)
                return picture;
    }

    /// <summary>
    /// A program that lays so many pictures over what is there, or, <paramref name="stretched"/>, on a camera's picture that it
    /// stretches into the place, replacing what is there.
    /// </summary>
    private static Material LayingOf(int pictures, bool stretched)
    {
        var laying = new Material(Shader.Find("engine/lay")!) { Blending = stretched ? Blending.Opaque : Blending.Alpha };
        for (var i = 1; i < pictures; i++)
            laying.SetKeyword(LaidNames[i].TrimStart('_').ToUpperInvariant(), true);
        laying.SetKeyword("STRETCHED", stretched);
        laying.SetKeyword("BARE", pictures == 0);
        return laying;
    }

    /// <summary>Remembers what the picture now shows, with the textures' changes as of now, for the next frame to compare.</summary>
    private void Keep(Kept kept, Matrix4x4 pose)
    {
        for (var i = 0; i < next.Looks.Count; i++)
            next.Looks[i] = next.Looks[i] with { Version = VersionOf(next.Looks[i].Texture) };
        (kept.Shape, next) = (next, kept.Shape);
        kept.Pose = pose;
    }

    /// <summary>Gives back the pictures of canvases that are gone or have stopped drawing, once a frame.</summary>
    private void ForgetUnused()
    {
        if (lastSweep == Time.FrameCount)
            return;
        lastSweep = Time.FrameCount;
        Lay();
        forgotten.Clear();
        foreach (var (canvas, kept) in pictures)
            if (Time.FrameCount - kept.LastDrawn > FramesToForget || !canvas.Object.IsAlive)
                forgotten.Add(canvas);
        foreach (var canvas in forgotten)
        {
            var gone = pictures[canvas];
            gone.Picture?.Dispose();
            if (spareShapes.Count < MostSpareShapes)
            {
                gone.Shape.Looks.Clear();
                spareShapes.Push(gone.Shape);
            }
            pictures.Remove(canvas);
        }
        // The list would otherwise keep the canvases it forgot last, and through them the scene they were in.
        forgotten.Clear();
    }

    private sealed class Kept
    {
        public Surface? Picture;

        /// <summary>Whether the picture shows <see cref="Shape"/>; when not, it is drawn whole before it is used.</summary>
        public bool Shows;

        public required Shape Shape;
        public Matrix4x4? Pose;
        public int LastDrawn;
    }

    /// <summary>A canvas's quads as drawn in one frame: their corners, their pixels and their looks.</summary>
    private sealed class Shape
    {
        public QuadVertex[] Vertices = [];
        public Box[] Boxes = [];
        public int[] LookOf = [];

        /// <summary>For each quad, whether it is as the same quad of the picture before it was.</summary>
        public bool[] Unchanged = [];

        public readonly List<Look> Looks = [];
        public int QuadCount;

        /// <summary>The screen that the boxes were measured on.</summary>
        public Box Screen;

        public void Clear(int quads)
        {
            QuadCount = quads;
            Looks.Clear();
            if (Boxes.Length >= quads)
                return;
            Vertices = new QuadVertex[2 * quads * 4];
            Boxes = new Box[2 * quads];
            LookOf = new int[2 * quads];
            Unchanged = new bool[2 * quads];
        }
    }

    /// <summary>What a batch is drawn with: the same look is the same texture with the same pixels, material and clip.</summary>
    private readonly record struct Look(Texture? Texture, int Version, Material? Material, Rect? Clip);

    private Look LookOf(in QuadBatch batch) => new(batch.Texture, VersionOf(batch.Texture), batch.Material, batch.Clip);

    /// <summary>
    /// A texture's pixels as of now. A snapshot changes once, when it is taken; until then, and in a camera's picture at any
    /// time, the pixels count as new in every frame, so that the batch is drawn, and so shown, in every frame.
    /// </summary>
    private int VersionOf(Texture? texture) =>
        texture switch
        {
            Snapshot snapshot when gpu.SurfaceOf(snapshot).Color!.DrawnAt is > 0 and var taken => taken,
            RenderTexture => --changing,
            _ => texture?.Version ?? 0,
        };

    /// <summary>Whole pixels from the bottom left, the right and top sides outside.</summary>
    private readonly record struct Box(int Left, int Bottom, int Right, int Top)
    {
        public bool IsEmpty => Right <= Left || Top <= Bottom;
        public float Area => IsEmpty ? 0f : (float)(Right - Left) * (Top - Bottom);

        /// <summary>The pixels that a quad's corners may touch, with one to spare for its soft edge.</summary>
        public static Box Of(ReadOnlySpan<QuadVertex> corners, Matrix4x4 pose)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var corner in corners)
            {
                var place = Vector3.Transform(corner.Position, pose);
                (low, high) = (Vector2.Min(low, new(place.X, place.Y)), Vector2.Max(high, new(place.X, place.Y)));
            }
            return Around(low, high);
        }

        public static Box Around(Vector2 a, Vector2 b)
        {
            var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
            // Far outside the screen, or not a number: cut to a size that whole numbers hold.
            const float Far = 1 << 20;
            (low, high) = (Vector2.Clamp(low, new(-Far), new(Far)), Vector2.Clamp(high, new(-Far), new(Far)));
            if (float.IsNaN(low.X + low.Y + high.X + high.Y))
                return default;
            return new Box(
                float.FloorToInt(low.X) - 1,
                float.FloorToInt(low.Y) - 1,
                float.CeilingToInt(high.X) + 1,
                float.CeilingToInt(high.Y) + 1
            );
        }

        public Box Within(Box other) =>
            new(
                Math.Max(Left, other.Left),
                Math.Max(Bottom, other.Bottom),
                Math.Min(Right, other.Right),
                Math.Min(Top, other.Top)
            );

        public Box With(Box other) =>
            IsEmpty ? other
            : other.IsEmpty ? this
            : new(
                Math.Min(Left, other.Left),
                Math.Min(Bottom, other.Bottom),
                Math.Max(Right, other.Right),
                Math.Max(Top, other.Top)
            );

        public Box Grown(int pixels) => new(Left - pixels, Bottom - pixels, Right + pixels, Top + pixels);

        public bool Overlaps(Box other) =>
            !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;
    }
}
