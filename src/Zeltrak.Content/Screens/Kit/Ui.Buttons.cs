namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    public const float ButtonHeight = 56f;
    private const float ButtonWidth = 208f;
    private const string CaptionName = "Caption";
    private const string DressName = "Dress";

    extension(SceneObject parent)
    {
        /// <summary>The amber button; one to a screen.</summary>
        public Button PrimaryButton(string key = "", string? icon = null) => parent.TextButton(ButtonLook.Primary, key, icon);

        public Button SecondaryButton(string key = "", string? icon = null) => parent.TextButton(ButtonLook.Secondary, key, icon);

        public Button DangerButton(string key = "", string? icon = null) => parent.TextButton(ButtonLook.Danger, key, icon);

        /// <summary>A green button with a currency's icon, whose caption the game fills with the price.</summary>
        public Button PriceButton(string currencyIcon) => parent.TextButton(ButtonLook.Good, "", currencyIcon).Named("Buy");

        public Button TextButton(ButtonLook look, string key = "", string? icon = null)
        {
            var button = parent
                .BlankButton(look)
                .Sized(ButtonWidth, ButtonHeight)
                .Unstretched()
                .Named(key.Length > 0 ? key : "Button");
            Inscribe(button.Dress, look.Ink, key, icon);
            return button;
        }

        /// <summary>A square button with an icon alone, named after the icon.</summary>
        public Button IconButton(string icon, float size = 48f, ButtonLook? look = null)
        {
            look ??= ButtonLook.Secondary;
            var button = parent.BlankButton(look).Sized(size, size).Unstretched().Named(icon);
            button.Dress.Icon(icon).Tinted(InkFor(icon, look.Ink)).Fill(size * 0.22f);
            return button;
        }

        /// <summary>A cross in its parent's top right corner.</summary>
        public Button CloseButton() =>
            parent.IconButton("close", 40f, ButtonLook.Bare).At(Alignment.TopRight, Gap, Gap).Floating().Named("Close");

        /// <summary>A tile with a large icon over its caption, for the ways out of a menu.</summary>
        public Button TileButton(string key, string icon, float width = 128f, float height = 104f)
        {
            var button = parent.BlankButton(ButtonLook.Panel).Sized(width, height).Named(key);
            button.Dress.Icon(icon).Tinted(InkFor(icon, Palette.Accent)).Fill(Gap, 14f, Gap, 42f);
            button
                .Dress.Text(TextStyle.Subheading with { Size = 18f }, key)
                .Along(Alignment.Bottom, 34f, 4f, Gap)
                .Named(CaptionName);
            return button;
        }

        /// <summary>
        /// A see-through button with its key under it. Its <c>Face</c> fills like a clock, and switching the face off hides it all.
        /// </summary>
        public Button HudButton(string icon, string keyName, float size = 64f)
        {
            var button = parent.AddChild(icon).Sized(size, size).Add(new Button());
            Dressed(button, ButtonLook.Hud).Fill = FillMode.Radial;
            button.Dress.Shape(button.Face.Plate).Tinted(Color.White.WithAlpha(0.2f));
            button.Dress.Icon(icon).Fill(size * 0.22f);
            if (keyName.Length > 0)
                button.Dress.KeyUnder(keyName);
            return button;
        }

        /// <summary>The cap of the key that the control answers to, hung under the control that it is put on.</summary>
        public SceneObject KeyUnder(string keyName)
        {
            var cap = parent.KeyHint(keyName);
            cap.At(Alignment.Bottom, 0f, -KeyCap.Drop(cap.Rect.Size.Y)).Add(new KeyCap());
            return cap;
        }

        /// <summary>A key cap with a letter or word on it, or with a mouse for "mouse", "mouse-right" and "mouse-wheel".</summary>
        public SceneObject KeyHint(string keyName)
        {
            var cap = parent
                .Shape(Plates.Solid with { Cut = Corners.All(3f) })
                .Tinted(Palette.Text)
                .Sized(22f, 22f)
                .Named("Key")
                .Object;
            if (keyName.StartsWith("mouse", StringComparison.Ordinal))
                cap.Require<Image>().Tinted(Palette.Backdrop).Object.Sized(24f, 28f).Icon(keyName, 26f);
            else
                cap.AsRow(0f, 7f).Snug().Text(TextStyle.Overline with { Color = Palette.Ink }).Showing(keyName).Snug();
            return cap;
        }

        /// <summary>
        /// A face in another look that fills a button and stands over its own, with its own words and icon: a state that the
        /// button shows in place of its usual face (its <c>Dress</c>), as a choice made. It takes no press of its own.
        /// </summary>
        public SceneObject StateFace(ButtonLook look, string key, string? icon = null)
        {
            var face = parent.Box(key).Fill();
            face.Shape(look.PlateFor(WidgetState.Normal)).Fill();
            Inscribe(face.Box(DressName).Fill(), look.Ink, key, icon);
            return face;
        }

        /// <summary>A button with nothing on it, which fills its parent until it is sized. Build on its <c>Dress</c>.</summary>
        public Button BlankButton(ButtonLook? look = null)
        {
            var button = parent.Box("Button").Add(new Button());
            Dressed(button, look ?? ButtonLook.Tile);
            button.Object.Add(new PlaySoundOnclick());
            return button;
        }
    }

    extension(Widget widget)
    {
        /// <summary>The widget's surface.</summary>
        public Image Face => widget.Object.Require<WidgetFeel>().Face;

        /// <summary>The object that holds what is on the widget.</summary>
        public SceneObject Dress => widget.Object.Find(DressName)!;

        /// <summary>The widget's own text.</summary>
        public Label Caption => widget.Object.FindDeep(CaptionName)!.Require<Label>();
    }

    public static Button Does(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    private static Image Dressed(Widget widget, ButtonLook look)
    {
        var face = widget.Object.Add(new Image { Plate = look.PlateFor(WidgetState.Normal) });
        widget.Object.Add(
            new WidgetFeel
            {
                Widget = widget,
                Face = face,
                Look = look,
                Dress = widget.Object.Box(DressName).Group(),
            }
        );
        return face;
    }

    private static void Inscribe(SceneObject dress, Color ink, string key, string? icon)
    {
        var line = dress.Box("Line").Fill(0f, 4f, 0f, 4f).AsRow(Gap, 12f, Alignment.Centre);
        line.Require<StackLayout>().Stretches = true;
        if (icon != null)
            line.Icon(icon, IsColoured(icon) ? 32f : 24f).Tinted(InkFor(icon, ink)).Unstretched();
        var caption = line.Text(TextStyle.Subheading with { Size = 24f, Color = ink }, key).Named(CaptionName);
        caption.FitsWidth = true;
        caption.Object.Add(new LayoutItem { Yields = true });
    }

    private static Color InkFor(string icon, Color ink) => IsColoured(icon) ? Color.White : ink;

    /// <summary>Currencies and crates are painted in their own colours; all other icons are white, to be tinted.</summary>
    private static bool IsColoured(string icon) =>
        icon
            is "cash"
                or "gold"
                or "scrap"
                or "cups"
                or "energy"
                or "ticket"
                or "event-ticket"
                or "vip"
                or "crown"
                or "boost"
                or "piggy-bank"
        || icon.StartsWith("crate-", StringComparison.Ordinal);
}
