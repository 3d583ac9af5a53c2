/*
 * Layers the button's pieces on one square root and hands them to a SecondaryMissionsUI, which is
 * added to that root and returned. Build keeps no state, so each call makes a separate button
 * under the given parent. The glow, flag and upgrade mark start hidden, and the component receives
 * references to them along with the icon, ring, spinner and count.
 */
namespace Zeltrak.Content.Screens.Campaign;

/// <summary>
/// A set of extra missions on a chapter's card: a smaller tilted plate below the chapter's line, with the squad member who plays
/// it and the count of its missions won.
/// </summary>
public static class SecondaryMissionButton
{
    /// <summary>
    /// Side of the square, which also scales what surrounds it: the glow comes to 156, the spinner
    /// to 88 and the icon to 39.
    /// </summary>
    public const float Size = 78f;
    private const float Cut = 12f;

    /// <summary>By the set's character type: assault, marksman, demolition, hacker.</summary>
    private static readonly string[] Pictures = ["class-assault", "class-sniper", "class-bazooka", "class-hacker"];

    public static SecondaryMissionsUI Build(SceneObject parent)
    {
        var root = parent.AddChild("Extra mission").Sized(Size, Size);
        root.Rect.Pivot = new(0.5f, 0.5f);
        var group = root.Group();
        var glow = root.Glow(Palette.Primary, Size * 2f).Object.Hidden();
        var spinning = root.AddChild("Active").Sized(Size + 10f, Size + 10f).At(Alignment.Centre);
        spinning.Add(
            new Image
            {
                Sprite = Ui.IconSprite("spinner"),
                Color = Palette.Accent,
                BlocksPointer = false,
            }
        );
        // Invisible, but it takes presses over the whole square, while the spinner and the icon
        // let them through.
        root.Add(new Image { Color = Color.Clear });
        root.Shape(Plates.Lit(Palette.Panel) with { Cut = Corners.All(Cut) });
        var icon = root.Icon(Pictures[0], Size * 0.5f).At(Alignment.Centre);
        icon.BlocksPointer = false;
        root.Placeholder(icon, 24f).At(Alignment.Centre);
        var ring = root.Shape(Plates.Frame(Color.White) with { Cut = Corners.All(Cut), EdgeWidth = 3f });
        var count = root.Tag(Palette.Accent);
        count.Holder.At(Alignment.Bottom, 0f, -18f);
        var special = root.Icon("flag", 20f).At(Alignment.TopLeft, -6f, -6f).Tinted(Palette.Accent).Object.Hidden();
        var nearUpgrade = root.Icon("upgrade", 18f).At(Alignment.TopRight, -4f, -4f).Tinted(Palette.Good).Object.Hidden();
        // The icons keep the order of Pictures, so reordering that array changes the icon each
        // character type gets.
        return root.Add(
            new SecondaryMissionsUI
            {
                mycanvas = group,
                circle = ring,
                icon = icon,
                icons = [.. Pictures.Select(Ui.IconSprite)],
                active_obj = spinning,
                active_rect = spinning,
                glow_destacado = glow,
                newspecial_obj = special,
                icon_cardnearupgrade = nearUpgrade,
                CompletionText = count,
            }
        );
    }
}
