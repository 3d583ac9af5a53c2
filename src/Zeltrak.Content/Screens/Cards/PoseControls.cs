/*
 * Builds the pose mode under one root and wires its buttons to a CharacterPoseControlUI, which
 * receives the parts as fields. The pose row, the photo frame and the preview are siblings under
 * that root; the last two start hidden, and the control's handlers are bound to the buttons that
 * lead between them. Build also makes a template pose button and a second camera for the photos.
 * The root is returned inactive, so the caller's side has to activate it.
 */
namespace Zeltrak.Content.Screens.Cards;

/// <summary>The pose mode's row of poses, and the photo mode's frame, shutter, flash, thumbnail and preview.</summary>
public static class PoseControls
{
    public static CharacterPoseControlUI Build(SceneObject screen, SceneEquipmentController scene)
    {
        var root = screen.AddChild("Pose mode").Fill();
        var control = new CharacterPoseControlUI { Equipment = scene };

        var poses = root.Panel(Plates.Band).Along(Alignment.Bottom, 96f).Named("Poses");
        control.PoseControlsRoot = poses;
        // The right inset of 316 keeps the poses clear of the two buttons there: the star button
        // reaches 24 + 208 + 52 = 284 units plus one gap from the right edge.
        var row = poses.Row(6f, Alignment.Left).Fill(16f, 20f, 316f, 20f);
        control.PosesBtRootContent = row;
        control.PoseBtPrefab = PoseButton(row);
        poses.SecondaryButton("PHOTO MODE", "camera").Does(control.PhotoMode_Click).Object.At(Alignment.Right, 24f);
        // The character menu is looked up at each press, not now, so it may be set after Build;
        // while it is null a press does nothing.
        poses
            .IconButton("star", 52f)
            .Named("DANCE")
            .Does(() => control.characterMenu?.Victory())
            .Object.At(Alignment.Right, 24f + 208f + Ui.Gap);

        var frame = root.Box("Photo frame");
        control.ScreenshotProtrait = frame.Hidden();
        frame.Shape(Plates.Frame(Palette.Text) with { EdgeWidth = 3f }).Fill(120f, 88f, 120f, 120f);
        var bar = frame.Panel(Plates.Band).Along(Alignment.Bottom, 96f).Named("Photo controls");
        var shots = bar.Row(2 * Ui.Gap).Sized(640f, 64f).At(Alignment.Centre);
        shots.SecondaryButton("BACK", "back").Does(control.PhotoMode_Click);
        shots.PrimaryButton("TAKE PHOTO", "camera").Does(control.TakePhoto);
        shots.SecondaryButton("SHARE", "share").Does(control.Share);
        var thumbnail = bar.BlankButton(ButtonLook.Tile)
            .Sized(112f, 72f)
            .At(Alignment.Right, 24f)
            .Named("Thumbnail")
            .Does(control.ShowPhoto);
        control.Thumbnail = thumbnail.Dress.Art(fit: ImageFit.Inside).Fill(4f);
        control.Screenshot = control.Thumbnail;

        var preview = root.Box("Preview").Hidden();
        control.Preview = preview;
        preview.Scrim();
        var picture = preview.Panel(Plates.Window).Sized(880f, 540f).At(Alignment.Centre);
        control.Screenshot = picture.Art(fit: ImageFit.Inside).Fill(12f);
        picture.CloseButton().Does(control.HidePhoto);

        control.CameraShootEffect = root.Shape().Tinted(Color.White.WithAlpha(0f)).Named("Flash");
        // Being transparent does not stop an image from taking presses, so blocking is turned off
        // to leave the buttons beneath it usable.
        control.CameraShootEffect.BlocksPointer = false;
        // The scene's player camera must exist before Build runs, because its settings are read at
        // once.
        control.PhotoCamera = PhotoCamera(scene.CameraPlayerCam!);
        root.Add(control);
        root.Active = false;
        return control;
    }

    private static CharacterPoseBt PoseButton(SceneObject row)
    {
        var button = row.TextButton(ButtonLook.Secondary, "", null);
        button.Object.Sized(128f, 52f).Named("Pose");
        var pose = new CharacterPoseBt
        {
            bt = button,
            PoseName = button.Dress.Subheading().Fill(8f, 4f, 8f, 4f).Aligned(Alignment.Centre),
            Selected = button.Dress.Shape(Plates.Frame(Palette.Primary)).Hidden().Object,
        };
        button.Object.Add(pose);
        button.Does(pose.Press);
        // The template stays out of the row until it, or a button made from it, is activated.
        button.Object.Active = false;
        return pose;
    }

    /// <summary>
    /// Makes the photo camera a child of the stage camera's object, so it follows that camera's
    /// movement. Field of view, mask, background colour and lighting are copied once; a later
    /// change to the stage camera's settings does not reach it.
    /// </summary>
    private static ScreenshotCamera PhotoCamera(Camera stage)
    {
        var eye = stage.Object.AddChild("Photo camera");
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = stage.FieldOfView,
                Mask = stage.Mask,
                Background = CameraBackground.Color,
                BackgroundColor = stage.BackgroundColor,
                Lighting = stage.Lighting,
            }
        );
        // Off from the start, so it does not draw over the stage's picture.
        camera.Enabled = false;
        return eye.Add(new ScreenshotCamera());
    }
}
