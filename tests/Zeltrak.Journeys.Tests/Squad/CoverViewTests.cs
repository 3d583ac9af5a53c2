using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class CoverViewTests : PreparedGame
{
    /// <summary>The aims at the corners and the middle of a cover's limits, as the mouse reaches them from the last.</summary>
    private static readonly Vector2[] ToLimits =
    [
        new(0, 2000),
        new(3000, 0),
        new(-6000, 0),
        new(3000, 0),
        new(0, -4000),
        new(3000, 0),
        new(-6000, 0),
    ];

    /// <summary>
    /// Looking up lowers the camera behind him. At every stop of the first missions, in cover, at each limit of the aim, the
    /// camera stays over the top of the low cover that he holds: under it, the cover filled the lower screen, seen from
    /// below, and hid him but for his barrel. Risen, the camera stands nearer and dips a little under the top only while
    /// he looks up, with the cover below the view; the scope's eye stands ahead of him.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    [InlineData("mission_3")]
    [InlineData("mission_4")]
    [InlineData("mission_6")]
    public void The_camera_stays_over_his_own_low_cover_wherever_he_aims(string mission)
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play(mission);
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        var faults = new List<string>();
        for (var stop = 0; stop < 12; stop++)
        {
            var cover = hero.myspawnplayer;
            {
                foreach (var aim in ToLimits)
                {
                    Driver.Aim(aim);
                    Frames.RunFor(1.2f);
                    var eye = hero.CamaraPlayerCam.Object;
                    if (cover.isCoverUp || TopOf(cover) is not { } top || hero.isDead || !hero.istercerapersona)
                        continue;
                    if (eye.Position.Y < top + 0.2f)
                        faults.Add(
                            $"'{cover.Object.Name}' aimed {eye.Euler.X:F0}/{float.AngleDifference(cover.Object.Euler.Y, eye.Euler.Y):F0}: camera {eye.Position.Y - top:F2} m from the top"
                        );
                }
            }
            if (!cover.nextSpawnPlayerFront.IsAlive)
                break;
            hero.nextSpawnFront();
            Frames.RunUntil(() => !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn, 30f);
            Frames.RunFor(1f);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private static float? TopOf(SpawnPlayerValues cover)
    {
        var tops = cover
            .objs_destruibles.Where(piece => piece.IsAlive && !piece.isDamaged && piece.mycollider is not null)
            .Select(piece => piece.mycollider!.Bounds.Max.Y)
            .ToList();
        return tops.Count > 0 ? tops.Max() : null;
    }
}

public class StageMoveTests : PreparedGame
{
    /// <summary>A won stage sends him to the next post by himself; the screen says why as he goes, and says nothing of it at the last.</summary>
    [GameFact]
    public void A_won_stage_says_why_he_moves_up_by_himself()
    {
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_2");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        var before = hero.myspawnplayer;
        var (said, moved) = (false, false);
        for (var frame = 0; frame < 3600 && !(said && moved); frame++)
        {
            if (director.id_oleada_actual == 0)
                foreach (var soldier in director.map_enemies_OleadaActual.Where(s => s.IsAlive && !s.isDead).ToList())
                    Riders.Kill(soldier);
            Frames.Run(1);
            said |= Driver.VisibleTexts.Contains(SceneController.StageClearedText);
            moved |= hero.isMovingBetweenSpawns;
            Assert.False(moved && !said, "He left his cover with no word");
        }
        Assert.True(said && moved && hero.myspawnplayer != before, $"said {said}, moved {moved}");
    }
}
