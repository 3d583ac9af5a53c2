/*
 * Checks that EyepieceSight narrows the player's camera to the part of the screen the eyepiece
 * covers, passing it through a ViewOpening to Camera.Opening. The test moves the eyepiece, runs
 * one frame and reads the opening as fractions of the screen. Switching the scope off must clear
 * it to null.
 */
using Zeltrak.Game.Combat.Cameras;

namespace Zeltrak.Game.Tests.Combat;

public sealed class EyepieceSightTests : PreparedGame
{
    [GameFact]
    public void The_world_is_drawn_only_within_an_eyepiece_that_follows_its_sway_and_its_kick()
    {
        // The 16:9 size fixes the expected widths: 0.864 high becomes 1.536 wide at 11 m.
        Display.Resize(1280, 720);
        var eye = new SceneObject("Player").Add(new Camera { FieldOfView = 4.5f });
        var scope = eye.Object.AddChild("Scope");
        var overlay = scope.Add(
            new Camera
            {
                FieldOfView = 4.5f,
                Background = CameraBackground.Keep,
                Depth = 1,
            }
        );
        var eyepiece = scope.AddChild("Eyepiece", new(0f, 0f, 11f));
        // The same ViewOpening is shared by the sight and the scope object.
        var opening = new ViewOpening { Overlay = overlay, Sight = new Rect(-100f, -100f, 200f, 200f) };
        scope.Add(
            new EyepieceSight
            {
                Opening = opening,
                Eyepiece = eyepiece,
                Radius = 0.4f,
                Sway = 0.05f,
            }
        );
        scope.Add(opening);

        // 0.45 m at 11 m against a screen 0.864 m high there: the middle 0.59 of the width, all of the height.
        Frames.Run(1);
        var middle = Assert.IsType<Rect>(eye.Opening);
        Assert.Equal(0.5f, middle.Center.X, 0.01f);
        Assert.Equal(0.59f, middle.Width, 0.02f);
        Assert.Equal(1f, middle.Height, 0.001f);

        // A shift of 0.2 over a width of 1.536 moves the centre by about 0.13, without reaching
        // the screen's edge, so the width stays the same.
        eyepiece.LocalPosition = new(0.2f, 0f, 11f);
        Frames.Run(1);
        var swayed = eye.Opening!.Value;
        Assert.Equal(middle.Width, swayed.Width, 0.001f);
        Assert.True(swayed.Center.X > middle.Center.X + 0.1f, $"{swayed} follows the eyepiece to the right");

        // At 7 m the screen is about 0.98 wide, so the opening of 0.9 fills roughly 0.92 of it.
        eyepiece.LocalPosition = new(0f, 0f, 7f);
        Frames.Run(1);
        Assert.True(eye.Opening!.Value.Width > 0.85f, $"{eye.Opening} widens as the kick brings the eyepiece near");

        scope.Active = false;
        Frames.Run(1);
        Assert.Null(eye.Opening);
    }
}
