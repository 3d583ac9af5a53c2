using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

/// <summary>Where a soldier's mark stands as he passes out of the view it marks him in.</summary>
public class MarkAtTheEdgeTests
{
    /// <summary>
    /// Soldiers stand in a long line across the street and the view turns so that each passes out past the screen's sides: a
    /// mark by the right edge showed only its left corners, with nothing to say that a man stood there. Every mark that shows
    /// lies whole on the screen.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_soldier_by_the_screens_edge_wears_his_whole_mark_on_the_screen(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            InALine(5, -16f, 8f);
            Until(() => ScreenMark.Shown().Any());
            var screen = new Rect(0f, 0f, Display.Width, Display.Height);
            var (faults, read) = (new List<string>(), 0);
            foreach (var (turn, steps) in ((float, int)[])[(-6f, 80), (6f, 160)])
                for (var step = 0; step < steps; step++)
                {
                    Driver.Aim(new(turn * Display.Height / 768f, 0f));
                    foreach (var (mark, area) in ScreenMark.Shown())
                    {
                        read++;
                        if (
                            area.X < screen.X - 1f
                            || area.Right > screen.Right + 1f
                            || area.Y < -1f
                            || area.Top > screen.Top + 1f
                        )
                            faults.Add($"turning {turn}, step {step}: a mark at {area} is cut by the screen {screen}");
                    }
                }
            Assert.True(read > 0, "no mark showed");
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Through the scope the world shows only within its round glass. A soldier by its rim had his mark half over the dark round
    /// it, against the objectives. As the view turns with the scope up, every mark that shows lies within the glass.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_soldier_by_the_scopes_rim_wears_his_mark_within_the_glass(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Garrovar.MODE_DIOS = true;
            var director = Fresh.Play("mission_2");
            var hero = director.myplayercontrol;
            Frames.RunUntil(
                () => MissionTempData.tiempojuego > 4f && !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn,
                30f
            );
            Mouse.Feed(MouseButton.Right, true);
            Frames.RunFor(0.05f);
            Mouse.Feed(MouseButton.Right, false);
            Frames.RunUntil(() => hero.scope_activated && hero.ControlsUI.btn_apuntar.Interactable, 3f);
            Frames.RunFor(0.5f);
            var sight = CameraPlayerLinks._instance.CamaraSniperObj!.Get<EyepieceSight>()!;
            var screen = new Vector2(Display.Width, Display.Height);
            var (faults, read) = (new List<string>(), 0);
            foreach (var (turn, steps) in ((float, int)[])[(-5f, 90), (5f, 180), (-5f, 90)])
                for (var step = 0; step < steps && hero.scope_activated; step++)
                {
                    Driver.Aim(new(turn, step % 40 < 20 ? 1.5f : -1.5f));
                    if (sight.Glass(screen) is not var (middle, radius))
                        continue;
                    foreach (var (mark, area) in ScreenMark.Shown())
                    {
                        read++;
                        var far = Vector2.Distance(area.Center, middle) + area.Size.Length() / 2f;
                        if (far > radius + 2f)
                            faults.Add(
                                $"turning {turn}, step {step}: a mark at {area} reaches {far - radius:F0} px past the glass"
                            );
                    }
                }
            Assert.True(hero.scope_activated, "the scope came down");
            Assert.True(read > 0, "no mark showed through the scope");
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }
}
