/*
 * Builds canvases with children or widgets on them, then either feeds the mouse and runs frames,
 * or has the canvas's layer fill a fresh quad list for the test to read.
 */
namespace Zeltrak.Engine.Tests.Ui;

/// <summary>Builds bare UI objects and works the mouse on them.</summary>
internal static class Bench
{
    public static readonly Vector2 Middle = new(640f, 360f);

    public static SceneObject NewCanvas(int order = 0) =>
        new SceneObject("Canvas").With(new CanvasScaler()).With(new Canvas { SortOrder = order });

    public static SceneObject Child(this SceneObject parent, float width, float height, Alignment place = Alignment.Centre) =>
        parent.AddChild("Child").Rect.Place(place, Vector2.Zero, new Vector2(width, height)).Object;

    public static T Widget<T>(this SceneObject parent, T widget)
        where T : Component => parent.Child(200f, 100f).With(new Image()).Add(widget);

    public static void Click(Vector2 point) => Drag(point, point);

    /// <summary>
    /// Press, move and release each get a frame of their own, so even a click, which moves nowhere,
    /// runs three.
    /// </summary>
    public static void Drag(Vector2 from, Vector2 to)
    {
        Mouse.FeedPosition(from);
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.FeedPosition(to);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run();
    }

    public static QuadVertex[] Painted(SceneObject canvas)
    {
        var quads = new QuadList();
        canvas.Require<IUiLayer>().Fill(quads);
        return quads.Vertices.ToArray();
    }

    public static QuadBatch[] PaintedBatches(SceneObject canvas)
    {
        var quads = new QuadList();
        canvas.Require<IUiLayer>().Fill(quads);
        return quads.Batches.ToArray();
    }

    /// <summary>
    /// Half the cross product of a quad's diagonals is its area when its corners run in order round
    /// it: 200 by 100 gives 40000 / 2 = 20000. Overlapping quads each count in full.
    /// </summary>
    public static float PaintedArea(SceneObject canvas) =>
        Painted(canvas)
            .Chunk(4)
            .Sum(quad => Vector3.Cross(quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position).Length() / 2f);
}
