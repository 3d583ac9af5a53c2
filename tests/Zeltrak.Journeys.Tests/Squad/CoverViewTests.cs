using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class CoverViewTests : PreparedGame
{
    /// <summary>The mouse's moves to the middle and the corners of a cover's aim, each from the last.</summary>
    private static readonly Vector2[] ToLimits = [new(0, 0), new(0, 2000), new(3000, 0), new(0, -4000), new(-6000, 0)];

    /// <summary>
    /// At every stop of the first missions, aimed at the middle and the limits of its cover, he rises and ducks: the cover
    /// view always looks from behind him, and the camera's near plane never comes into the props of his own cover. Ducking
    /// from the scope, whose eye stands ahead of him, the camera glided back low over his sandbags and through him, and the
    /// bags filled the screen with only his barrel showing.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    [InlineData("mission_7")]
    public void The_cover_view_stays_behind_him_and_out_of_his_cover_as_he_rises_and_ducks(string mission)
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play(mission);
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        var eye = hero.CamaraPlayerCam;
        var faults = new List<string>();
        for (var stop = 0; stop < 12; stop++)
        {
            var cover = hero.myspawnplayer;
            foreach (var aim in ToLimits)
            {
                Driver.Aim(aim);
                foreach (var rise in (bool[])[true, false])
                {
                    if (rise == hero.istercerapersona)
                        hero.Action_AlternateLevantarse();
                    for (var frame = 0; frame < 72 && !hero.isDead; frame++)
                    {
                        Frames.Run(1);
                        var at =
                            $"'{cover.Object.Name}' aimed {eye.Object.Euler.X:F0}/{float.AngleDifference(cover.Object.Euler.Y, eye.Object.Euler.Y):F0}, {(rise ? "rising" : "ducking")}";
                        if (hero.istercerapersona && !hero.scope_activated && eye.Object.LocalPosition.Z > 0.05f)
                            faults.Add($"{at}: the cover view looks from {eye.Object.LocalPosition.Z:F1} m ahead of him");
                        if (IntoOwnCover(cover, eye) is { } prop)
                            faults.Add($"{at}: the near plane is in '{prop}'");
                    }
                }
            }
            if (!cover.nextSpawnPlayerFront.IsAlive)
                break;
            hero.nextSpawnFront();
            Frames.RunUntil(() => !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn, 30f);
            Frames.RunFor(1f);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(12)));
    }

    /// <summary>
    /// On the wide screen, at the petrol station's left cover, the view turned along the cover's range: the blast shield
    /// behind him stood a hand's breadth beside the lens and took a fifth of the picture. The lens keeps a metre clear at
    /// the picture's sides, and comes no nearer him for it than the view over his shoulder.
    /// </summary>
    [GameFact]
    public void A_wall_beside_the_cover_view_takes_no_side_of_the_wide_picture()
    {
        Pictures.Resize(2560, 1080);
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_4");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        hero.nextSpawnLeft();
        Frames.RunUntil(() => !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn, 30f);
        Frames.RunFor(1f);
        var eye = hero.CamaraPlayerCam;
        var (worst, nearest) = (0f, float.PositiveInfinity);
        foreach (var up in (float[])[0f, 300f])
        {
            Driver.Aim(new(-6000f, up));
            for (var step = 0; step < 120; step++)
            {
                Driver.Aim(new(step < 60 ? 60f : -60f, 0f));
                Frames.Run(3);
                worst = MathF.Max(worst, EndView.BlockedShare(eye, CameraRig.Solids, 1f));
                nearest = MathF.Min(nearest, Vector3.Distance(eye.Object.Position, hero.tr.Position + CameraRig.Pivot));
            }
        }
        Assert.True(worst <= 0.05f, $"{worst:P0} of the picture lies within a metre of the lens");
        Assert.True(nearest > -hero.defaultOffsetPlayerZ / 2f, $"the lens came within {nearest:F1} m of him");
    }

    /// <summary>A prop of his cover that reaches within the camera's near plane, corners and all.</summary>
    private static string? IntoOwnCover(SpawnPlayerValues cover, Camera eye)
    {
        var reach = eye.Near * 3f;
        var at = eye.Object.Position;
        return cover
            .objs_destruibles.Where(piece => piece.IsAlive && !piece.isDamaged && piece.mycollider is { Enabled: true })
            .FirstOrDefault(piece => Vector3.Distance(piece.mycollider!.ClosestPointOnBounds(at), at) < reach)
            ?.Object.Name;
    }
}
