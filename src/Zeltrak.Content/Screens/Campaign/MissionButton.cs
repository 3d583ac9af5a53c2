namespace Zeltrak.Content.Screens.Campaign;

/// <summary>A mission on the map: a round picture in a ring, its stars under it and its marks around it.</summary>
public static class MissionButton
{
    public const float Size = 100f;
    private const float Cut = 14f;
    private static readonly string[] Pictures =
    [
        "class-assault",
        "class-sniper",
        "class-bazooka",
        "class-hacker",
        "cover",
        "target",
        "flag",
        "skull",
    ];

    public static MissionUI Build(SceneObject parent)
    {
        var root = parent.AddChild("Mission").Sized(Size, Size);
        root.Rect.Pivot = new(0.5f, 0.5f);
        var group = root.Group();
        var glow = root.Glow(Palette.Primary, Size * 2f).Object.Hidden();
        var newGlow = root.Glow(Palette.Good, Size * 2.2f).Object.Hidden();
        var doneGlow = root.Glow(Palette.Accent, Size * 2.2f).Object.Hidden();
        var spinning = root.AddChild("Active").Sized(Size + 12f, Size + 12f).At(Alignment.Centre);
        spinning.Add(
            new Image
            {
                Sprite = Ui.IconSprite("spinner"),
                Color = Palette.Primary,
                BlocksPointer = false,
            }
        );
        root.Add(new Image { Color = Color.Clear });
        root.Shape(Plates.Lit(Palette.Backdrop) with { Cut = Corners.All(Cut) });
        var icon = root.Icon(Pictures[0], Size * 0.5f).At(Alignment.Centre);
        icon.BlocksPointer = false;
        root.Placeholder(icon, 24f).At(Alignment.Centre);
        var ring = root.Shape(Plates.Frame(Color.White) with { Cut = Corners.All(Cut), EdgeWidth = 4f });
        var stars = root.Box("Stars").Along(Alignment.Bottom, 22f, -24f, 0f).AsRow(0f, 0f, Alignment.Centre);
        var starImages = Enumerable.Range(0, 3).Select(_ => stars.Icon("star", 22f)).ToArray();
        var fresh = root.Tag(Palette.Good, "NEW").Holder.At(Alignment.Top, 0f, -14f).Hidden();
        // The marks on the right keep within the tile: hung out past its edge, they would go under the next tile's glow.
        // On a dark plate of its own, so that it reads over a sunlit picture.
        var replayed = root.Box("Won").Sized(24f, 24f).At(Alignment.TopRight, 3f, 3f);
        replayed.Shape(Plates.Panel with { Cut = Corners.All(5f) });
        replayed.Icon("check", 18f).At(Alignment.Centre).Tinted(Palette.Good);
        replayed.Hidden();
        var special = root.Icon("crown", 22f).At(Alignment.TopLeft, -6f, -6f).Tinted(Palette.Primary).Object.Hidden();
        // The pin of the mission last picked stands clear over the NEW flag, which a mission picked and never played still wears.
        var last = root.Icon("pin", 22f).At(Alignment.Top, 0f, -48f).Tinted(Palette.Accent).Object.Hidden();
        var nearUpgrade = root.Icon("upgrade", 20f).At(Alignment.BottomRight, 4f, 10f).Tinted(Palette.Good).Object.Hidden();
        var locked = root.Icon("lock", 36f).At(Alignment.Centre).Tinted(Palette.Text);
        locked.BlocksPointer = false;
        locked.Object.Hidden();
        var required = root.Tag(Palette.Danger);
        required.Holder.At(Alignment.Bottom, 0f, -52f).Hidden();
        return root.Add(
            new MissionUI
            {
                mycanvas = group,
                circle = ring,
                icon = icon,
                icons = [.. Pictures.Select(Ui.IconSprite)],
                stars_images = starImages,
                active_obj = spinning,
                active_rect = spinning,
                glow_destacado = glow,
                glow_newCompleted = doneGlow,
                glow_newUnlocked = newGlow,
                noplayed_obj = fresh,
                replayed_obj = replayed,
                newspecial_obj = special,
                lock_obj = locked.Object,
                last_selected_obj = last,
                icon_cardnearupgrade = nearUpgrade,
                CombatRequired = required.Holder,
                textCombatRequired = required,
                colorCombatRequired = Palette.Danger,
                colorCombatRequiredWon = Palette.Quiet,
            }
        );
    }
}
