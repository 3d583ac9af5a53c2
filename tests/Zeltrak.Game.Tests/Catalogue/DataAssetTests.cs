/*
 * Tests how JSON records become catalogue assets and how mistakes in them are reported.
 * DataAssets.Add takes the text, and AssetStore.Load then gives the object with defaults merged in
 * and paths turned into references. The last test uses the real content to check the stat ranges
 * of the weapons.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class DataAssetTests
{
    [GameFact]
    public void Records_share_defaults_point_at_each_other_and_leave_their_art_unloaded()
    {
        DataAssets.Add(
            "test.json",
            """
            [
              { "type": "DataCard", "folder": "T/cards",
                "defaults": { "name": "{KEY}", "perkability": "T/perks/{key}",
                  "nivelesMejora": { "$count": 3, "$each": { "NivelCombate": { "$from": 0, "$step": 5 }, "OroNecesario": 1 } } },
                "records": { "b": { "rareza": "azul", "nivelesMejora": { "$each": { "OroNecesario": { "$rows": [2, 4, 9] } } } }, "a": { "perkability": null } } },
              { "type": "DataPerk", "folder": "T/perks", "records": { "b": { "card_linked": "t/CARDS/b", "image_jpg_texture": "Art/later" } } },
              { "type": "DataCards", "folder": "T", "records": { "all": { "cards": ["T/cards/*", { "name": "inline" }] } } }
            ]
            """
        );

        // The wildcard keeps record order, b before a, and an object written in place becomes a
        // card of its own. Card a sets perkability to null, which overrides the default path;
        // T/perks/a does not exist and would otherwise fail.
        var cards = AssetStore.Load<DataCards>("T/all").cards;
        Assert.Equal(["B", "A", "inline"], cards.Select(card => card.name));
        // Card and perk refer to each other, and the perk's path differs in case, yet both must
        // end at one shared object.
        Assert.Same(cards[0], AssetStore.Load<DataCard>("T/cards/b").perkability!.card_linked);
        Assert.Null(cards[1].perkability);
        // The record merges into the defaults level by level: NivelCombate still counts 0, 5, 10,
        // while the rows 2, 4, 9 replace the default 1.
        Assert.Equal([(0, 2), (5, 4), (10, 9)], cards[0].nivelesMejora.Select(level => (level.NivelCombate, level.OroNecesario)));
        // The art is registered only after the perk has loaded, so loading a record must not touch
        // its picture before Draw.
        Picture.Register("Art/later", () => new Texture(3, 3));
        Assert.Equal(3, cards[0].perkability!.image_jpg_texture!.Draw()!.Width);
    }

    [GameFact]
    public void A_wrong_record_names_its_file_and_field()
    {
        (string Type, string Fields, string Place)[] cases =
        [
            ("DataCard", """{ "nmae": "x" }""", "nmae"),
            ("DataCard", """{ "rareza": "pink" }""", "rareza"),
            ("DataCard", """{ "nivelesMejora": [{ "NivelCombate": 1.5 }] }""", "nivelesMejora[0].NivelCombate"),
            ("DataCard", """{ "perkability": "T/none" }""", "perkability"),
            ("DataCharacter", """{ "extraoffsetCam": [1, 2] }""", "extraoffsetCam"),
            ("DataCardStoreItem", "{}", "mycard"),
        ];
        // Each case has its own key, so no earlier load can answer for it. Adding the text passes,
        // and the error comes from Load; an empty record fails too when a required field such as
        // mycard is missing.
        foreach (var (i, (type, fields, place)) in cases.Index())
        {
            DataAssets.Add("bad.json", $$"""[{ "type": "{{type}}", "folder": "T", "records": { "{{i}}": {{fields}} } }]""");
            var error = Assert.Throws<InvalidDataException>(() => AssetStore.Load<Asset>($"T/{i}"));
            Assert.StartsWith($"bad.json: T/{i}", error.Message);
            Assert.Contains(place, error.Message);
        }
    }

    [GameFact]
    public void A_better_weapon_fills_more_of_each_stat_bar()
    {
        GameBoot.RegisterContent();
        var list = LoadCartas.myweapons;
        var figures = list.weaponslist.ConvertAll(weapon => weapon.WeaponParameters.WeaponParams);

        Assert.Equal(figures.Max(weapon => weapon.Damage), list.MaximumValues.Damage.Value);
        // MaximumValues holds the best figure, not the largest: for reload time that is the
        // minimum.
        Assert.Equal(figures.Min(weapon => weapon.ReloadTime), list.MaximumValues.ReloadTime.Value);
        Assert.True(list.S_MinimumValues.Damage.Value > list.SM_MaximumValues.Damage.Value);
    }
}
