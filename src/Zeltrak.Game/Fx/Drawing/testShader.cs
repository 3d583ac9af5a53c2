/*
 * Scatters copies of one template object around it at start, then reports how long frames take
 * while the camera sways past them. OnStart fills objs and builds the overlay, whose button calls
 * NextMaterial; OnFrame smooths the frame time and rewrites the readout built there. The two paths
 * meet in materialText, which NextMaterial sets and OnFrame prints, so it stays blank until the
 * first press.
 */
namespace Zeltrak.Game.Fx.Drawing;

/// <summary>A test scene: fills the view with clones and shows the frame time while the tester cycles their material.</summary>
public sealed class testShader : Component
{
    private const float Smoothing = 0.1f;
    private const float CameraSway = 50f;
    private const int LinesPerScreen = 50;

    private static readonly Vector3 NearestCorner = new(-500f, -500f, -700f);
    private static readonly Vector3 FarthestCorner = new(500f, 500f, 300f);

    public required SceneObject objToClone;

    /// <summary>The number of clones.</summary>
    public int numeroObjs = 1000;

    public List<SceneObject> objs = [];

    /// <summary>The camera's object, which sways from side to side.</summary>
    public required SceneObject CameraTr;

    public List<Material> materials = [];

    /// <summary>The material that comes next.</summary>
    public int materialID;

    private Vector3 initialCamTr;
    private string materialText = "";

    /// <summary>The smoothed frame time, in seconds.</summary>
    private float deltaTime;

    private Label readout = null!;

    public void NextMaterial()
    {
        if (materials.Count == 0)
            return;
        // The index wraps after use: with three materials the presses apply 0, 1, 2 and then 0
        // again. A starting materialID must already lie within the list.
        var material = materials[materialID];
        foreach (var clone in objs)
            clone.Get<Renderer>()?.Material = material;
        materialText = material.Shader.AssetName;
        materialID = (materialID + 1) % materials.Count;
    }

    protected override void OnStart()
    {
        objToClone.Active = false;
        initialCamTr = CameraTr.Position;
        for (var i = 0; i < numeroObjs; i++)
        {
            var place = objToClone.Position + RandomVector.Between(NearestCorner, FarthestCorner);
            var clone = objToClone.Copy(place, Quaternion.Euler(Dice.InBall * 360f));
            // The template was switched off above, so each clone is switched on explicitly.
            clone.Active = true;
            objs.Add(clone);
        }
        BuildOverlay();
    }

    protected override void OnFrame()
    {
        // Moves a tenth of the way to the newest frame time: from 0, steady 20 ms frames give 2
        // ms, then 3.8 ms, so early readings run low.
        deltaTime += (Time.Delta - deltaTime) * Smoothing;
        // Offsets the stored start position, not the current one, so the sway stays within 50
        // units either side and cannot drift.
        CameraTr.Position = initialCamTr + Vector3.Right * (CameraSway * MathF.Sin(Time.Now));

        readout.FontSize = Display.Height / LinesPerScreen;
        readout.Rect.Place(Alignment.TopLeft, Vector2.Zero, new Vector2(Display.Width, readout.FontSize));
        readout.Text = FormattableString.Invariant($" {deltaTime * 1000f} ms ({1f / deltaTime:0.} fps) mat: {materialText}");
    }

    private void BuildOverlay()
    {
        var overlay = new SceneObject("Shader test").With(new Canvas());
        readout = overlay.AddChild("Readout").Add(new Label { Alignment = Alignment.TopLeft, Wraps = false });
        var next = overlay.AddChild("Next").With(new Image { Color = Color.Grey }).With(new Button { Clicked = NextMaterial });
        next.Rect.Place(Alignment.TopRight, new Vector2(0f, -50f), new Vector2(100f, 55f));
        next.AddChild("Caption").Add(new Label { Text = "next" }).Rect.Stretch();
    }
}
