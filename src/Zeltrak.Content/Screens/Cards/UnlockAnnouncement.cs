namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// "NEW CHARACTER!" and "NEW WEAPON!": a banner over rays that the reward screen puts up before it opens the detail screen of what
/// was unlocked. It goes by itself.
/// </summary>
public static class UnlockAnnouncement
{
    public const string CharacterPath = "GarrovarPrefabs/CanvasUINuevoPersonaje";
    public const string WeaponPath = "GarrovarPrefabs/CanvasUINewWeapon";

    /// <summary>Seconds it stays, a little longer than the reward screen waits before the detail.</summary>
    private const float Shown = 1.6f;

    /// <summary>The fanfare sounds as the banner lands.</summary>
    private const float FanfareAfter = 0.3f;

    public static SceneObject Build(string key, string icon)
    {
        var root = Ui.Screen(key == "NEW CHARACTER!" ? "CanvasUINuevoPersonaje" : "CanvasUINewWeapon", SortOrders.Popup + 5);
        root.Scrim();
        root.Rays(Palette.Primary.WithAlpha(0.5f), 1100f);
        var banner = root.Panel(Plates.Window).Sized(760f, 200f).At(Alignment.Centre).PopsIn(0f, 0.6f);
        banner.Glow(Palette.Primary.WithAlpha(0.3f), 560f);
        banner.Shape(Plates.Frame(Palette.Primary));
        banner.Icon(icon, 72f).Tinted(Palette.Accent).At(Alignment.Top, 0f, 20f);
        banner
            .Text(TextStyle.Banner with { Color = Palette.Primary }, key)
            .Sized(720f, 84f)
            .At(Alignment.Bottom, 0f, 20f)
            .Aligned(Alignment.Centre);
        var sound = root.Add(new SoundSource());
        root.Add(
            new PlaySoundOn
            {
                myaudiosource = sound,
                myaudioclip = Sfx.LevelUp.Clip,
                TimeToPlay = FanfareAfter,
            }
        );
        root.Add(new DestroyTimed { time = Shown });
        return root;
    }
}
