namespace Zeltrak.Content.Screens.Boot;

/// <summary>A short film: a slow camera move over a small scene, which each subtitle line narrates.</summary>
public sealed class StoryFilm : Film
{
    public required SceneObject Rig;
    public float Radius = 9f;

    public override void ShowAt(float seconds)
    {
        var turn = seconds / Seconds;
        var angle = float.Blend(-40f, 50f, turn) * MathF.PI / 180f;
        Camera.Object.LocalPosition = new Vector3(MathF.Sin(angle) * Radius, 2.4f + turn, -MathF.Cos(angle) * Radius);
        Camera.Object.LookAt(Rig.Position + new Vector3(0f, 1.2f, 0f));
    }

    public static SceneObject Build(string name, float seconds)
    {
        var root = new SceneObject(name);
        var rig = new SceneObject("Rig", root);
        var camera = new SceneObject("Camera", root).Add(
            new Camera
            {
                Background = CameraBackground.Color,
                BackgroundColor = Palette.Backdrop,
                Lighting = Lighting.Studio,
            }
        );
        root.Add(
            new StoryFilm
            {
                Camera = camera,
                Seconds = seconds,
                Rig = rig,
            }
        );
        return root;
    }

    /// <summary>Lines "{prefix}_1" .. "{prefix}_{count}", one after another, each shown for the given seconds.</summary>
    public static VideoSubtitles Subtitles(string prefix, int count, float each) =>
        new()
        {
            subtitles_lines =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(line => new VideoSubtitlesDetail
                    {
                        CurrentTimeMs = (0.5f + line * each) * 1000f,
                        CurrentTimeHideMs = (0.5f + (line + 1) * each - 0.3f) * 1000f,
                        TextToShow = $"{prefix}_{line + 1}",
                    }),
            ],
        };
}
