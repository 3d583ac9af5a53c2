/*
 * Builds a test scene from code and hands back an object that can change it afterwards. Stage is
 * the way in: it runs the private constructor inside Scene.Build, which lays the floor, boxes,
 * people, fire and panel, then adds a screen effect and a second camera and steps one frame.
 * AddPeople keeps the front row in the victims list, and Topple empties that list, called either
 * from outside or by the panel's button.
 */
namespace Zeltrak.Playtest.Proving;

/// <summary>One scene with a little of everything that the engine does, for the benchmark and the engine's own journeys.</summary>
public sealed class ProvingGround
{
    private const int BoxRows = 20;
    private const float BoxSpacing = 3f;
    private const int Figures = 12;
    private const int FiguresInRow = 6;
    private const int Victims = 3;
    private const float FacingCamera = 180f;

    /// <summary>
    /// Filled once, in the constructor, and emptied by Topple.
    /// </summary>
    private readonly List<HumanRig> victims = [];

    private ProvingGround()
    {
        FigureShots.Field(eye: new(1.5f, 4f, -11f), target: new(1.5f, 1.8f, 0f), fieldOfView: 45f);
        new SceneObject("Floor").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(200, 1, 200) });
        AddBoxes();
        AddPeople();
        Fumes.Fire().Position = new(-5f, 0f, 1f);
        Fumes.Smoke(null, height: 6f).Position = new(-5f, 1f, 1f);
        AddPanel();
    }

    /// <summary>
    /// Sums three indices to a triangle over the enabled renderers in the scene; a renderer without
    /// a mesh counts as 0.
    /// </summary>
    public static int Triangles =>
        Scene.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled).Sum(renderer => renderer.Mesh?.Indices.Length / 3 ?? 0);

    /// <summary>Builds the scene in the prepared game and runs its first frame.</summary>
    public static ProvingGround Stage()
    {
        var ground = Scene.Build(() => new ProvingGround());
        // Needs a main camera to exist once Scene.Build returns.
        Camera.Main!.Object.Add(
            new CC_AnalogTV
            {
                shader = Shader.Find(CC_AnalogTV.ShaderName),
                scanlinesIntensity = 0.3f,
                cubicDistortion = 0.1f,
            }
        );
        AddInset();
        GameLoop.Step();
        return ground;
    }

    /// <summary>Turns the front row of people into ragdolls.</summary>
    public void Topple()
    {
        victims.ForEach(MotionShots.Fell);
        // Emptying the list keeps a second press of the button from felling the same figures
        // again.
        victims.Clear();
    }

    private static void AddBoxes()
    {
        var yard = new SceneObject("Boxes");
        var mesh = Modeller.MeshOf(crate =>
        {
            crate.Block(0xB0763C, Vector3.Zero, Vector3.One, bevel: 0.05f);
            crate.Ball(0x5C7080, Vector3.Up, 0.3f, sides: 12);
        });
        // BoxRows is both the width and the depth of the grid, so this makes 400 boxes that share
        // one mesh.
        for (var i = 0; i < BoxRows * BoxRows; i++)
        {
            var box = yard.AddChild("Box");
            // Box 0 stands at (-30, 0, 6) and box 399 at (27, 0, 63), which keeps the grid behind
            // the people.
            var place = new Vector3(i % BoxRows - BoxRows / 2f, 0f, i / BoxRows + 2f) * BoxSpacing;
            box.SetPose(place, Quaternion.Euler(0f, Dice.Range(0f, 90f), 0f));
            box.LocalScale = new(Dice.Range(0.8f, 1.8f));
            box.Add(new MeshRenderer { Mesh = mesh });
            box.Add(new BoxCollider { Center = Vector3.Up / 2, Size = Vector3.One });
        }
        // Merging comes last, when each box has its pose, scale and mesh.
        MeshMerger.MergeStatic(yard);
    }

    private static void AddInset()
    {
        var holder = new SceneObject("Inset") { Position = new(-6f, 2f, -4f) };
        holder.LookAt(Vector3.Up);
        // The far limit of 20 leaves the rear rows of boxes out of this view.
        holder.Add(
            new Camera
            {
                Depth = 1,
                FieldOfView = 35f,
                Far = 20f,
                Viewport = new(0.46f, 0.76f, 0.22f, 0.22f),
            }
        );
    }

    private void AddPeople()
    {
        // Two rows of six, at depths 0 and 2.5, with x from -3.3 to 3.2; even figures walk and odd
        // ones shoot.
        for (var i = 0; i < Figures; i++)
            Soldier(new(i % FiguresInRow * 1.3f - 3.3f, 0f, i / FiguresInRow * 2.5f), i % 2 == 0 ? "ReadyToWalk" : "IsShoot");
        for (var i = 0; i < Victims; i++)
            victims.Add(Soldier(new(i * 2f - 2f, Dice.Range(0f, 0.3f), -3.5f), "preStartOk"));
    }

    private static HumanRig Soldier(Vector3 place, string flag)
    {
        var rig = MotionShots.Figure(Person.Rifleman, Weapon.EnemyRifle, SoldierMotion.For(WeaponHold.Rifle));
        // The yaw falls between 140 and 220 degrees, so the figures roughly face the camera
        // without standing alike.
        rig.Root.SetPose(place, Quaternion.Euler(0f, FacingCamera + Dice.Range(-40f, 40f), 0f));
        rig.Root.Require<Animator>().SetBool(flag, true);
        rig.Root.Require<Animator>().SetFloat("InputSpeed", 0.5f);
        return rig;
    }

    private void AddPanel()
    {
        var panel = Ui.Screen("Panel").Panel().Sized(380f, 688f).At(Alignment.Right, 16f).Column().Fill(16f, 16f, 16f, 16f);
        UiShots.Options(panel);
        panel.PrimaryButton("Topple").Does(Topple);
        UiShots.Ranking(panel);
    }
}
