namespace Zeltrak.Content.Screens.Rewards;

/// <summary>
/// The large pictures that currency and perk cards show on their face, where a card would show its art: the card widget
/// places a card's extra model on its emblem.
/// </summary>
public static class CardExtras
{
    public const string Folder = "GarrovarPrefabs/CardExtras/";

    private static readonly string[] Pictures =
    [
        "currency_money",
        "currency_gold",
        "currency_cups",
        "currency_energy",
        "currency_tickets",
        "currency_vip",
        "currency_boost",
        "currency_eventtickets",
        "perk_medkit",
        "perk_overdrive",
        "perk_strike",
        "perk_focus",
        "perk_grenade",
    ];

    public static void Register()
    {
        foreach (var picture in Pictures)
            Template.Register(Folder + picture, () => Build(picture));
    }

    private static SceneObject Build(string picture)
    {
        var root = new SceneObject("Extra " + picture).Fill();
        root.Glow(Palette.Primary.WithAlpha(0.35f), 200f);
        var art = root.Art().Fill();
        art.Texture = AssetStore.Load<Picture>("Pictures/Cards/" + picture).Draw();
        return root.PopsIn(0.05f, 0.5f);
    }
}
