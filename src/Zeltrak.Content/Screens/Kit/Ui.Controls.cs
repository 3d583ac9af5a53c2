/*
 * Builds the kit's interactive controls (tabs, switches, tick boxes, sliders and text fields) as
 * extension methods on the parent object. Each builder adds a root, hangs the visual parts on it,
 * then gives the widget component references to the parts it drives, such as a toggle's mark or a
 * slider's handle. Tabs need a parent that holds a ToggleSet, which the tab row supplies, and
 * coordinate through it. Switches and tick boxes share one row builder and differ only in what
 * they append at the right.
 */
namespace Zeltrak.Content.Screens.Kit;

public static partial class Ui
{
    private const float ControlHeight = 48f;

    extension(SceneObject parent)
    {
        /// <summary>A row for tabs, which share its width. One of them is on at a time.</summary>
        public SceneObject TabRow() =>
            parent.Row(Gap / 2f).Sized(parent.Rect.Width, ControlHeight).Named("Tabs").With(new ToggleSet());

        /// <summary>A tab of a <c>TabRow</c>; the first is on. A page that is given is active exactly while its tab is on.</summary>
        public Toggle Tab(string key, string? icon = null, SceneObject? page = null)
        {
            var set = parent.Require<ToggleSet>();
            // The 160 units are only a starting width: Grow shares out the room that the row has
            // left.
            var tab = parent.AddChild(key).Sized(160f, ControlHeight).Grow().Add(new Toggle { Set = set });
            // A Shape lets the pointer through, so this plate does not take clicks from the tab
            // that it covers.
            var lit = tab
                .Object.Shape(Plates.Lit(Palette.Accent) with { Cut = Plates.Tile.Cut, EdgeWidth = 1f, GlowSize = 6f })
                .Object;
            // Along stretches the strip across the tab, so its width counts relative to the tab's.
            // Taking off 4 * Gap leaves 2 * Gap free at each end.
            lit.Shape().Tinted(Palette.Accent).Along(Alignment.Bottom, 3f).Rect.Size -= new Vector2(4 * Gap, 0f);
            Dressed(tab, ButtonLook.Tile);
            Inscribe(tab.Dress, Palette.Text, key, icon);
            tab.Caption.FontSize = TextStyle.Body.Size;
            tab.Object.Add(new PlaySoundOnclick());
            tab.Mark = lit;
            // Only a tab that finds nothing selected in the set turns itself on, so tabs added
            // later start off.
            tab.SetQuietly(set.Selected == null);
            if (page != null)
            {
                // Set by hand, because the handler below is attached after the tab got its first
                // state and hears only later changes.
                page.Active = tab.IsOn;
                tab.Changed += on => page.Active = on;
            }
            return tab;
        }

        /// <summary>A setting's row: its name at the left and an on-off switch at the right.</summary>
        public Toggle Switch(string key, string? icon = null)
        {
            var toggle = SettingRow(parent, key, icon);
            var off = toggle.Dress.Shape(Trough).Sized(64f, 26f).Object;
            off.Shape(Plates.Leaning).Tinted(Palette.Quiet).Sized(28f, 20f).At(Alignment.Left, 3f);
            // Lies inside the off plate and fills it, so while shown it covers that plate and its
            // left knob with its own right one.
            var on = off.Shape(Plates.Leaning).Tinted(Palette.Good.Shaded(0.8f)).Object;
            on.Shape(Plates.Leaning).Sized(28f, 20f).At(Alignment.Right, 3f);
            on.Icon("check", 16f).At(Alignment.Left, Gap);
            toggle.Mark = on;
            return toggle;
        }

        /// <summary>A row with a box to tick at its right.</summary>
        public Toggle CheckBox(string key)
        {
            var toggle = SettingRow(parent, key, null);
            // The mark is the tick alone, not the well around it, so the empty box stays in view
            // when the toggle is off.
            toggle.Mark = toggle.Dress.Shape(Plates.Well).Sized(30f, 30f).Object.Icon("check", 22f).Tinted(Palette.Good).Object;
            return toggle;
        }

        public Slider SliderBar(float min = 0f, float max = 1f, float width = 280f)
        {
            // The clear image draws nothing but catches the pointer over the full 32 units of
            // height, not just on the 12-unit bar.
            var root = parent.AddChild("Slider").Sized(width, 32f).With(new Image { Color = Color.Clear });
            var filling = root.Bar(Palette.Accent, width, 12f);
            // 10 above, 12 of bar and 10 below make up the root's 32, which centres the bar.
            filling.Holder.Along(Alignment.Top, 12f, 10f);
            var handle = root.Shape(ButtonLook.Secondary.PlateFor(WidgetState.Normal)).Sized(20f, 32f).Named("Handle");
            // Shape turns pointer blocking off, so the handle has to turn it on again.
            handle.BlocksPointer = true;
            handle.Object.Shape().Tinted(Palette.Text).Sized(2f, 14f);
            var slider = root.Add(
                new Slider
                {
                    Min = min,
                    Max = max,
                    Filling = filling,
                    Handle = handle.Rect,
                }
            );
            root.Add(
                new WidgetFeel
                {
                    Widget = slider,
                    Face = handle,
                    Look = HandleLook,
                }
            );
            return slider;
        }

        /// <summary>A line to type in, with a hint that shows while it is empty.</summary>
        public TextField InputLine(string hintKey = "", int maxLength = 16, float width = 320f)
        {
            var root = parent.AddChild("Input").Sized(width, ControlHeight);
            var inside = root.Box("Inside").Fill(Gap, 2f, Gap, 2f).With(new UiMask());
            // Made without a key, so it gets no LocalizableText and what is typed is not treated
            // as a language key.
            var label = inside.Body().Aligned(Alignment.Left).Fill(Gap, 0f, Gap, 0f);
            // Caret and selection are children of the label, so the mask clips them with the text.
            // The count hangs on the root instead: its offset of -24 from the top points outwards,
            // putting its 24-unit line just above the field, where the mask would cut it off.
            var field = root.Add(
                new TextField
                {
                    Label = label,
                    MaxLength = maxLength,
                    Placeholder = inside
                        .Body(hintKey)
                        .Tinted(Palette.Quiet.WithAlpha(0.7f))
                        .Aligned(Alignment.Left)
                        .Fill(Gap, 0f, Gap, 0f)
                        .Object,
                    Caret = label.Object.Shape().Tinted(Palette.Accent).Sized(2f, 24f),
                    Selection = label.Object.Shape().Tinted(Palette.Accent.WithAlpha(0.35f)).Sized(2f, 26f),
                    Count = root.Caption().Sized(72f, 24f).At(Alignment.TopRight, Gap, -24f).Aligned(Alignment.Right),
                    CountColour = Palette.Quiet,
                    FullColour = Palette.Primary,
                }
            );
            Dressed(field, ButtonLook.Well);
            return field;
        }
    }

    private static readonly ButtonLook HandleLook = new(
        ButtonLook.Secondary.PlateFor(WidgetState.Normal) with
        {
            Cut = Corners.Diagonal(5f),
            Edge = Palette.Text,
        },
        Palette.Text,
        Palette.Accent
    );

    private static Toggle SettingRow(SceneObject parent, string key, string? icon)
    {
        // The width is read from the parent once, here, so size the parent before adding rows.
        var toggle = parent.AddChild(key).Sized(parent.Rect.Width, ControlHeight).Add(new Toggle());
        Dressed(toggle, ButtonLook.Tile);
        toggle.Object.Add(new PlaySoundOnclick());
        var row = toggle.Dress.AsRow(12f);
        if (icon != null)
            row.Icon(icon, 24f).Tinted(Palette.Accent);
        // Starts at zero width and grows into all the room left, which pushes whatever a caller
        // adds afterwards to the right end.
        row.Text(TextStyle.Subheading with { Size = 20f }, key).Aligned(Alignment.Left).Sized(0f, 40f).Grow().Named(CaptionName);
        return toggle;
    }
}
