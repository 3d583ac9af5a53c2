namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The pictures of the chapters and missions on the map, taken in their own places.</summary>
public static class CampaignPictures
{
    public const string CityChapter = "Pictures/Chapters/city";
    private const int Width = 560;
    private const int Height = 400;

    /// <summary>Where each of the city's pictures is taken from, and what it looks at, in metres.</summary>
    private static readonly (string Name, Vector3 Eye, Vector3 Target)[] CityViews = [("chapter", new(6, 9, -18), new(0, 4, 30))];

    public static void Register()
    {
        foreach (var (name, eye, target) in CityViews)
            Picture.Register(
                name == "chapter" ? CityChapter : $"{MissionUI.PicturesFolder}{name}",
                () =>
                    new Snapshot(Width, Height)
                    {
                        Eye = eye,
                        Target = target,
                        FieldOfView = 50f,
                        Lighting = Skies.City,
                        Background = null,
                        Subject = () => CityDistrict.Build().Root,
                    }
            );
    }
}
