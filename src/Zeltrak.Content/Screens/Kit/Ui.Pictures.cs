namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>The sprite of content/art/icons/NAME.svg.</summary>
    public static Sprite IconSprite(string name) => AssetStore.Load<Sprite>($"art/icons/{name}");

    extension(SceneObject parent)
    {
        public Image Icon(string name, float size = 32f) => parent.Art(IconSprite(name)).Sized(size, size).Named("Icon");

        /// <summary>The picture content/art/PATH.svg at its own size.</summary>
        public Image Art(string path)
        {
            var sprite = AssetStore.Load<Sprite>($"art/{path}");
            return parent.Art(sprite).Sized(sprite.Size.X, sprite.Size.Y).Named(sprite.AssetName);
        }

        /// <summary>A picture that keeps its shape and fills its parent until it is sized. It is blank until it has a sprite.</summary>
        public Image Art(Sprite? sprite = null, ImageFit fit = ImageFit.Inside) =>
            parent
                .Box("Art")
                .Add(
                    new Image
                    {
                        Sprite = sprite,
                        Plate = Blank,
                        Fit = fit,
                        BlocksPointer = false,
                    }
                );

        /// <summary>A painted picture that covers the whole screen.</summary>
        public Image Backdrop(string path = "backdrop")
        {
            var image = parent.Art(AssetStore.Load<Sprite>($"art/{path}"), ImageFit.Cover).Named("Backdrop");
            image.BlocksPointer = true;
            return image;
        }

        public Image Logo(float width = 480f)
        {
            var logo = parent.Art("logo");
            return logo.Sized(width, width * logo.Rect.Height / logo.Rect.Width);
        }

        /// <summary>A soft light to put behind something precious.</summary>
        public Image Glow(Color color, float size) => parent.Art("glow").Tinted(color).Sized(size, size).Floating();

        /// <summary>Slowly turning rays, for a reward: a full turn, clockwise, in so many seconds of game time.</summary>
        public Image Rays(Color color, float size, float secondsPerTurn = 24f)
        {
            var rays = parent.Art("rays").Tinted(color).Sized(size, size).Floating();
            rays.Material = Image.Additive;
            PivotedInMiddle(rays.Object).Add(new imageRotate { zvalue = -360f / secondsPerTurn });
            return rays;
        }

        /// <summary>Shows that the game is waiting.</summary>
        public Image Spinner(float size = 48f)
        {
            var spinner = parent.Icon("spinner", size).Tinted(Palette.Accent).Unstretched();
            spinner.Object.Spins(1f);
            return spinner;
        }

        /// <summary>
        /// A spinner that shows while a picture taken from the game's own places (a chapter's or a mission's) is still being
        /// taken: the first time that a screen shows it, it arrives some frames after the screen. Once taken it is kept in the
        /// cache folder, and later runs show it with the screen's first frame.
        /// </summary>
        public Image Placeholder(Image picture, float size = 32f)
        {
            var spinner = parent.Spinner(size);
            spinner.PlaceholderFor = picture;
            spinner.BlocksPointer = false;
            return spinner;
        }

        /// <summary>A row of dark stars. Returns the lit ones that lie over them, for the game to switch on and off.</summary>
        public Image[] Stars(int count = 3, float size = 32f)
        {
            var row = parent.Row(size / Gap).Sized(0f, size).Snug().Named("Stars");
            return
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ =>
                        row.Icon("star", size)
                            .Tinted(Color.Black.WithAlpha(0.5f))
                            .Object.Icon("star", size)
                            .Tinted(Palette.Primary)
                    ),
            ];
        }
    }

    private static readonly Plate Blank = new() { From = Color.Clear, To = Color.Clear };
}
