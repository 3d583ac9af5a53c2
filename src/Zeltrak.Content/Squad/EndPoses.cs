/*
 * Builds the two small scenes shown when a mission ends, each a root holding a pose component, a
 * plinth, a glow and a camera. Win dresses and animates its own figure, while Lose only hands over
 * the defeat animation. Both call Stage, which furnishes the root and returns the camera's object
 * for the pose component to keep.
 */
namespace Zeltrak.Content.Squad;

/// <summary>The hero on a lit plinth, to the left of a mission's results.</summary>
public static class EndPoses
{
    public static SceneObject Win(Person person)
    {
        var root = new SceneObject("WinPose");
        var rig = HumanRig.Build(root.AddChild(person.ToString()));
        People.Dress(rig.Root, person);
        rig.Animate(MenuMotion.Victory);
        return root.With(
            new PlayerWinPose
            {
                SpawnWeapon = true,
                SpawnRef = rig.WeaponSocket,
                CameraPos = Stage(root, Palette.Primary),
            }
        );
    }

    /// <summary>Empty, for the director to put the hero's menu model in.</summary>
    public static SceneObject Lose()
    {
        var root = new SceneObject("LosePose");
        return root.With(new PlayerLosePose { animatorcontroller = MenuMotion.Defeat, CameraPos = Stage(root, Palette.Danger) });
    }

    /// <returns>The camera's object.</returns>
    private static SceneObject Stage(SceneObject root, Color mood)
    {
        var plinth = Modeller.MeshOf(m =>
        {
            // The profile rises 0.2 from a base at -0.2, so the top lies level with the root's
            // origin.
            m.Lathe(Palette.Panel, new(0, -0.2f, 0), 24, (1.05f, 0), (1.05f, 0.14f), (0.95f, 0.2f));
            m.Torus(new Paint(mood, Glow: 1), new(0, -0.05f, 0), 1.04f, 0.02f, sides: 24);
        });
        root.AddChild("Plinth").Add(new MeshRenderer { Mesh = plinth });
        Energy.Halo(root, mood.WithAlpha(0.3f), 6f).LocalPosition = new(0.6f, 1f, -2f);

        var eye = root.AddChild("Camera", new(-1.7f, 1.25f, 5.6f));
        eye.LocalEuler = new(2, 180, 0);
        eye.Add(
            new Camera
            {
                FieldOfView = 32f,
                Depth = 10,
                Mask = LayerMask.Of(CombatLayers.EndPoses),
                Background = CameraBackground.Color,
                BackgroundColor = Palette.Backdrop,
                Lighting = new(),
            }
        );
        // Runs last so that it reaches the plinth, the halo and Win's figure; this camera draws
        // only that layer, which the fight's cameras mask out.
        root.SetLayerOfTree(CombatLayers.EndPoses);
        return eye;
    }
}
