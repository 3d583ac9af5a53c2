/*
 * Drives small stand-alone components and reads the state they leave in the scene, the saved data
 * and the platform's notification list. Each test puts the component on a new scene object or
 * loads its scene, then lets frames run, because updates, collisions and scene loads only take
 * effect as frames pass. The simulated clock and the saved data are static state, so a test sets
 * them before the component under test starts.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.DevTools;

public sealed class TestBehaviourTests
{
    /// <summary>
    /// xUnit constructs the class anew for every case, so this call comes before each test body and
    /// each row of a theory.
    /// </summary>
    public TestBehaviourTests() => MenuScreen.NewProfile();

    /// <summary>
    /// Records both messages in one list, so the test can check their order as well as their
    /// values.
    /// </summary>
    private sealed class Target : Component
    {
        public readonly List<object> Heard = [];

        public void ApplyDamage(float damage) => Heard.Add(damage);

        public void PointHit(Vector3 point) => Heard.Add(point);
    }

    [GameTheory]
    [InlineData(2017, 8, 21, 12, 14, 59, false, true)]
    [InlineData(2017, 8, 21, 12, 15, 0, false, false)]
    [InlineData(2016, 1, 1, 0, 0, 0, true, false)]
    public void The_time_limit_hides_its_object_for_good(int y, int mo, int d, int h, int mi, int s, bool expired, bool shown)
    {
        // The first two rows sit one second apart: at 12:14:59 the object still shows, at 12:15:00
        // it is hidden. The third row has a much earlier date but a saved flag, and stays hidden,
        // so the flag outweighs the clock.
        WallClock.Simulate(
            new DateTimeOffset(new DateTime(y, mo, d, h, mi, s), WallClock.Zone.GetUtcOffset(new DateTime(y, mo, d)))
        );
        if (expired)
            SavedData.SaveBool(developer_timelimit.ExpiredKey, true);
        SceneObject? bench = null;
        Scene.Build(() => (bench = new SceneObject("Bench")).Add(new developer_timelimit()));
        Frames.Run(2);

        Assert.Equal(shown, bench!.Active);
        // The key must exist exactly when the object is hidden, so a run inside the limit must
        // leave no flag behind.
        Assert.Equal(!shown, SavedData.HasData(developer_timelimit.ExpiredKey));
    }

    [GameFact]
    public void The_test_menu_loads_the_named_mission_in_its_scene()
    {
        var menu = new SceneObject("Menu").Add(new testmenu());

        menu.mapa1_m1(3);

        Assert.Equal("mission_3", Garrovar.mission_load);
        Frames.RunUntil(() => SceneLoader.Active.Name == "scene01");
    }

    [GameFact]
    public void The_test_scene_opens_the_tournament_simulations_test_scenes()
    {
        SceneLoader.Load(testmenu.SceneName);
        Frames.RunFor(1.5f);

        MenuScreen.Press("DEV_SIM_DEBUG");

        Frames.RunUntil(() => SceneLoader.Active.Name == SimulationScenes.Debug);
    }

    [GameFact]
    public void The_test_box_deals_its_damage_at_the_first_touch_and_is_gone()
    {
        Target? target = null;
        SceneObject? box = null;
        Scene.Build(() =>
        {
            target = new SceneObject("Target").Add(new Target());
            target.Object.Add(new BoxCollider { Size = new(4f, 1f, 4f) });
            box = new SceneObject("Box") { Position = new(0f, 2f, 0f) };
            box.Add(new BoxCollider { Size = Vector3.One });
            box.Add(new PhysicsBody());
            box.Add(new TestBox2 { damage = 25f });
        });
        // The box starts above the target and needs time to fall onto it. The damage must be heard
        // first and the contact point second.
        Frames.RunFor(2f);

        Assert.False(box.IsAlive);
        Assert.Equal(25f, target!.Heard[0]);
        Assert.IsType<Vector3>(target.Heard[1]);
    }

    [GameFact]
    public void A_press_schedules_a_hundred_notifications_a_second_apart_and_coming_back_clears_them()
    {
        var tests = new SceneObject("Tests").Add(new NotificationsTests());
        var start = WallClock.UtcNow;

        tests.SendNotifications();

        // Sorting by id makes the index equal the id, which the checks on the first, eighth and
        // last entries depend on.
        var scheduled = PlatformServices.Notifications.Scheduled.OrderBy(n => n.Id).ToList();
        Assert.Equal(Enumerable.Range(0, 100), scheduled.Select(n => n.Id));
        Assert.Equal(5, (scheduled[0].Due.ToUniversalTime() - start).TotalSeconds, 0);
        // The first is due after 5 seconds and each later one a second further on, so id 99 falls
        // at 5 + 99 = 104. Precision 0 rounds away the moment spent scheduling.
        Assert.Equal(104, (scheduled[^1].Due.ToUniversalTime() - start).TotalSeconds, 0);
        Assert.Equal("notification: 7", scheduled[7].Text);
        NotificationsUtils.ClearNotifications();
        Assert.Empty(PlatformServices.Notifications.Scheduled);
    }

    [GameFact]
    public void The_rotation_smoother_covers_its_share_of_the_way_each_frame()
    {
        var turner = new SceneObject("Turner").Add(new borrar { TargetRotationX = 90f });
        Frames.Run(2);
        var before = turner.ActualRotationX;

        Frames.Run(1);

        // The step is a share of the gap still left, so the angle has to be read right before the
        // single frame that is measured.
        Assert.Equal(before + (90f - before) * Time.ReferenceFrame * 0.1f, turner.ActualRotationX, 4);
        Assert.Equal(turner.ActualRotationX, turner.Object.Euler.X, 2);
    }
}
