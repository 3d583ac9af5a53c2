/*
 * Starts a real mission and puts its camera filter through its effects, capturing each after a
 * wait chosen to catch it in progress. MissionFilter triggers the looks through the player, the
 * filter and a soldier, while Visions swaps other components onto the camera. Both need the
 * running mission and its filter, so TestScenes, which opens other scenes, has to come last. Each
 * part runs only if its pictures are wanted, but the mission is started in any case.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The mission camera's filter in each of its looks, the hints on soldiers, and the special ways of seeing.</summary>
public sealed class FilterShots : IShotSet
{
    private const string Mission = "mission_4";

    public string Name => "filters";

    public void Take(Studio studio)
    {
        var director = Missions.Start(Mission);
        // The filter is read from the director only after the mission reports that it is playing.
        Driver.Until(() => director.isplayingmision, () => "The mission did not start");
        Studio.Wait(2f);
        var filter = director.mymegafilter ?? throw new DriveFailure("The mission camera has no filter");
        if (studio.Wants("mission-filter"))
            MissionFilter(studio, director, filter);
        if (studio.Wants("vision-filters"))
            Visions(studio, filter);
        if (studio.Wants("ripple-test") || studio.Wants("shader-test"))
            TestScenes(studio);
    }

    /// <summary>The two test scenes of the effects: a ripple from a click, and a thousand crates after "next".</summary>
    private static void TestScenes(Studio studio)
    {
        Driver.Open(EffectTestScenes.RippleScene);
        Studio.Wait(1f);
        // A point right of centre, at 60% of the width and half the height, whatever the display's
        // size.
        Driver.Click(Display.Size * new Vector2(0.6f, 0.5f));
        Studio.Wait(0.3f);
        studio.Shoot("ripple-test");
        // Each test scene is left by a different way, Escape here and the BACK button below, and
        // both must arrive at the test menu or the wait fails.
        Driver.Press(Key.Escape);
        Driver.UntilScene(testmenu.SceneName);

        Driver.Open(EffectTestScenes.ShaderScene);
        Studio.Wait(1f);
        Driver.Press("Next");
        Studio.Wait(0.5f);
        studio.Shoot("shader-test");
        Driver.Press("BACK");
        Driver.UntilScene(testmenu.SceneName);
    }

    private static void MissionFilter(Studio studio, SceneController director, Orvil_LookupFilter filter)
    {
        using var sheet = studio.Sheet("mission-filter", columns: 3, cellWidth: 420);
        sheet.Add("At rest");

        var player = director.myplayercontrol;
        var life = player.actual_life;
        // Life is cut to a tenth before a hit of 1 so that the wounded look shows; a life of 100
        // becomes 10. The old value is put back after the capture, and a second passes before the
        // next look.
        player.actual_life = life / 10;
        player.ApplyDirectDamage(1f, Vector3.Forward, player.Object.Position, PlayerControl.origenDamage.enemigo);
        Studio.Wait(0.15f);
        sheet.Add("Wounded: grey and red");
        player.actual_life = life;
        Studio.Wait(1f);

        filter.Fogonazo(1f, 1f);
        filter.FogonazoBloom(1f, 2f);
        Studio.Wait(0.3f);
        sheet.Add("Flash and bloom at their peak");
        Studio.Wait(1f);

        var soldier = director.map_enemies_OleadaActual.FirstOrDefault(enemy => enemy.IsAlive && enemy.isActivo);
        // With no living, active soldier in the current wave, the blast is set 20 units in front
        // of the camera.
        var blast = soldier?.Object.Position ?? Camera.Main!.Object.Position + Camera.Main.Object.Forward * 20f;
        filter.StartShockWave(blast, 3.8f, 2f, 0.04f, true);
        Studio.Wait(0.25f);
        sheet.Add("Shock wave of a blast");
        Studio.Wait(2f);

        // Switched off again after the capture so that the blur does not carry into the hint and
        // glint pictures.
        filter.isMotionBlur = true;
        Studio.Wait(1f);
        sheet.Add("Slow motion");
        filter.isMotionBlur = false;

        // Skipped when there is no soldier or no hint on him, so the sheet can have fewer cells.
        if (soldier?.ContourHint is { } hint)
        {
            hint.Enabled = true;
            hint.Run(hint.ShowhintAnim());
            Studio.Wait(0.6f);
            sheet.Add("Outline hint");
            studio.Shoot("outline");
        }
        var glint = Scene.Find<glint_maker>();
        if (glint is not null)
        {
            // The glint is brightest 0.4 s after it starts.
            Driver.Until(
                () => glint.isActive && glint.countertime - glint.durationToActivate is > 0.35f and < 0.5f,
                () => "No glint came",
                patience: 12f
            );
            sheet.Add("Glint over a soldier");
            studio.Shoot("glint");
        }
    }

    private static void Visions(Studio studio, Orvil_LookupFilter filter)
    {
        using var sheet = studio.Sheet("vision-filters", columns: 2, cellWidth: 480);
        var view = Camera.Main!.Object;
        // The mission's own filter is off while the looks are shown, so that it does not mix with
        // them, and is enabled again at the end.
        filter.Enabled = false;
        foreach (var (caption, vision) in Looks())
        {
            view.Add(vision);
            Studio.Wait(0.2f);
            sheet.Add(caption);
            // Each look is removed before the next is added, with a short wait between, so that
            // two never stack on the camera.
            vision.DestroyComponent();
            Studio.Wait(0.05f);
        }
        filter.Enabled = true;
    }

    /// <summary>
    /// Builds new components on each call, since Visions destroys every one after its picture.
    /// </summary>
    private static (string, Component)[] Looks() =>
        [
            ("Drone's night camera", new Orvil_DroneVision()),
            ("Mech's cockpit", new Orvil_MechVision()),
            ("Torch in the dark", new Orvil_FlashLightVision()),
            ("Old television", new CC_AnalogTV { shader = Shader.Find(CC_AnalogTV.ShaderName) }),
        ];
}
