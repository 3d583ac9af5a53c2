namespace Zeltrak.Content.Screens.Boot;

/// <summary>A short film: a camera move through a small scene of the squad, which the subtitle lines narrate.</summary>
public sealed class StoryFilm : Film
{
    /// <summary>The ground that each film paves round its road, in (x, z).</summary>
    private static readonly Rect Ground = new(-40f, -60f, 80f, 110f);

    /// <summary>Where the camera is and what it looks at, from the first second to the last, in the film's own metres.</summary>
    public Vector3 EyeFrom;
    public Vector3 EyeTo;
    public Vector3 LookFrom;
    public Vector3 LookTo;

    public override void ShowAt(float seconds)
    {
        var t = EaseFunction.EaseValue(EaseFunction.tipoEase.easeOutSine, float.Clamp01(seconds / Seconds));
        Camera.Object.LocalPosition = Vector3.Blend(EyeFrom, EyeTo, t);
        Camera.Object.LookAt(Object.ToWorld(Vector3.Blend(LookFrom, LookTo, t)));
    }

    /// <summary>The squad holds the street of the occupied city at late afternoon; the camera comes down the road to them.</summary>
    public static SceneObject Intro()
    {
        var site = new Site("IntroFilm", Skies.City);
        // The road that the camera comes down, from the far houses to the squad, between two rows of houses, runs on
        // into the street's own road behind the squad.
        var road = new Rect(-6f, -51f, 12f, 60f);
        site.Floor(Hues.Concrete, Ground, Rect.Between(road.Min, SquadStage.StreetRoad.Max));
        SquadStage.Street(site);
        using (site.At(road.Center.X, road.Y))
            site.Road(road.Width, road.Height);
        foreach (var side in new[] { -6.2f, 6.2f })
            site.Kerb(side, -51f, 9f);
        site.Terrace(
            -10f,
            -46f,
            yaw: -90f,
            [
                new(3, 3, 0xC98E5A),
                new(4, 4, 0xD9B27C, "PHARMACY"),
                new(3, 2, Hues.Brick) { IsRuin = true },
                new(4, 3, 0xB87A52),
                new(3, 4, 0xE2AE5C, "CAFE"),
                new(4, 3, 0xC98E5A) { IsRuin = true },
            ]
        );
        site.Terrace(
            10f,
            22f,
            yaw: 90f,
            [
                new(4, 3, 0xE2AE5C),
                new(3, 2, 0xC98E5A) { IsRuin = true },
                new(4, 4, Hues.Brick, "HOTEL"),
                new(3, 3, 0xD9B27C),
                new(4, 2, 0xB87A52),
            ]
        );
        site.Stains(new Color(0.12f, 0.1f, 0.08f, 0.35f), 14, new Rect(-6f, -30f, 12f, 26f), 0.9f);
        site.Put(CoverProps.Sandbags, -2.6f, -2.8f, 15f);
        site.Put(CoverProps.Sandbags, 2.8f, -2.6f, -10f);
        site.Put(CoverProps.Wreck, 5f, -11f, -30f);
        site.Put(Fieldworks.TankTrap, -5f, -15f, 20f);
        site.Put(Fieldworks.TankTrap, 6f, -21f, 60f);
        site.Put(Fieldworks.TankTrap, -2f, -25f, 10f);
        site.Dot(Fragile.RedBarrel, (-5.5f, -5f), (6.5f, -4f));
        site.Put(Furniture.StreetLamp, -7f, -8f, 90f);
        site.Crater(1.5f, -9f, 2.2f);
        site.Towers(160f, 14);
        return Shoot(
            site,
            Skies.City,
            14f,
            eyeFrom: new(3f, 7f, -34f),
            eyeTo: new(0.8f, 1.7f, -6.5f),
            lookFrom: new(0f, 1f, 0f),
            lookTo: new(0f, 1.3f, 0f)
        );
    }

    /// <summary>At sunset the squad looks out over the city it has taken back; the camera swings round behind them.</summary>
    public static SceneObject Finale()
    {
        var site = new Site("FinaleFilm", Skies.DesertBase);
        var road = new Rect(-6f, -12f, 12f, 60f);
        site.Floor(Hues.Concrete, Ground, road);
        site.Put(CoverProps.Sandbags, -1.6f, -2.8f, 180f);
        site.Put(CoverProps.Sandbags, 1.7f, -2.9f, 175f);
        site.Put(CoverProps.Crates, -5f, 1f, 30f);
        site.Put(Fieldworks.Floodlight, 5f, 2f, 30f);
        site.Put(Fieldworks.Tent, -7f, 5f, 200f);
        using (site.At(road.Center.X, road.Y))
            site.Road(road.Width, road.Height);
        site.Terrace(
            13f,
            -26f,
            yaw: 180f,
            [new(4, 3, 0xD9B27C) { IsRuin = true }, new(3, 2, 0xB87A52), new(4, 4, Hues.Brick) { IsRuin = true }]
        );
        site.Terrace(-11f, -31f, yaw: 195f, [new(3, 3, 0xC98E5A), new(4, 2, 0xE2AE5C, "HOTEL")]);
        site.Towers(160f, 14);
        return Shoot(
            site,
            Skies.DesertBase,
            12f,
            eyeFrom: new(5f, 2.2f, 6f),
            eyeTo: new(-1.5f, 2.6f, 7.5f),
            lookFrom: new(0f, 1.4f, 0f),
            lookTo: new(0f, 2f, -12f)
        );
    }

    /// <summary>Lines "{prefix}_1" .. "{prefix}_{count}", one after another, each shown for the given seconds.</summary>
    public static VideoSubtitles Subtitles(string prefix, int count, float each) =>
        new()
        {
            subtitles_lines =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(line => new VideoSubtitlesDetail
                    {
                        CurrentTimeMs = (0.5f + line * each) * 1000f,
                        CurrentTimeHideMs = (0.5f + (line + 1) * each - 0.3f) * 1000f,
                        TextToShow = $"{prefix}_{line + 1}",
                        box_dimensions = new(880f, 56f),
                        pos_box = new(0f, 104f),
                    }),
            ],
        };

    // The site's own light is the running scene's; the film takes it to its camera instead, so the mission keeps its light.
    private static SceneObject Shoot(
        Site site,
        Lighting light,
        float seconds,
        Vector3 eyeFrom,
        Vector3 eyeTo,
        Vector3 lookFrom,
        Vector3 lookTo
    )
    {
        site.Finish();
        var root = site.Root;
        root.Get<SceneLighting>()?.DestroyComponentNow();
        float[] places = [-1.35f, -0.45f, 0.45f, 1.35f];
        foreach (var ((person, weapon), (x, pose)) in SquadStage.Squad().Zip(places.Zip([0, 3, 5, 1])))
            SquadStage.Hero(root, person, weapon, new Vector3(x, 0f, MathF.Abs(x) * 0.4f), yaw: 180f + x * 6f, pose);
        var camera = new SceneObject("Camera", root).Add(new Camera { FieldOfView = 34f, Lighting = light });
        root.Add(
            new StoryFilm
            {
                Camera = camera,
                Seconds = seconds,
                EyeFrom = eyeFrom,
                EyeTo = eyeTo,
                LookFrom = lookFrom,
                LookTo = lookTo,
            }
        );
        return root;
    }
}
