namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>The flag pictures of the countries, by their two-letter code.</summary>
public static class CountryFlag
{
    public const string Folder = "GarrovarPrefabs/countryFlags/";

    /// <summary>
    /// The code comes from a web answer or a saved text, so only two ASCII letters make a path; anything else has no flag.
    /// </summary>
    public static bool IsCode(string? code) =>
        code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]);

    public static Picture? Find(string? code) => IsCode(code) ? AssetStore.Find<Picture>(Folder + code) : null;

    /// <summary>Shows the flag in full white, or leaves the image invisible when there is none.</summary>
    public static void Show(Image? image, string? code)
    {
        if (!image.IsAlive)
            return;
        if (Find(code) is { } flag)
        {
            image!.Sprite = TextureSpriteManager.GetSpriteFromAsset(flag);
            image.Color = Color.White;
        }
        else
            image!.Color = Color.White with { A = 0f };
    }
}
