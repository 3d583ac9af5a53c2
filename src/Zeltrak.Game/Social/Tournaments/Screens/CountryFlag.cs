namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>Shows a country's flag on the match screens, with the league rows' own lookup, which takes two ASCII letters only.</summary>
public static class CountryFlag
{
    /// <summary>Shows the flag in full white, or leaves the image invisible when there is none.</summary>
    public static void Show(Image? image, string? code)
    {
        if (!image.IsAlive)
            return;
        if (CanvasRivalRankUserItem.Flag(code) is { } flag)
        {
            image!.Sprite = flag;
            image.Color = Color.White;
        }
        else
            image!.Color = Color.White with { A = 0f };
    }
}
