namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The fight's smaller cameras and lights: a soldier's fall in the death view, the command bunker's security feed, map
/// hologram, reactor glare and floodlight shadows, and the inspection cameras of the effect test scenes.
/// </summary>
public sealed class CameraShots : IShotSet
{
    public string Name => "cameras";

    public void Take(Studio studio)
    {
        DeathView(studio);
        Bunker(studio);
        TestScenes(studio);
    }

    /// <summary>
    /// The first death view that the fight plays, which must show the soldier who fell: one that watches his cover while he
    /// fell short of it, or that looks at the cover from the hero's side while he fell behind it, shows barrels and sandbags.
    /// </summary>
    private static void DeathView(Studio studio)
    {
        var director = Missions.Play("mission_1");
        CoberturaEnemy? watched = null;
        new Bot(director).Fight(until: () => (watched = director.Cache!.LevelCovers.FirstOrDefault(Plays)) is not null);
        if (watched is null)
            throw new DriveFailure("The fight played no death view");
        var (soldier, camera) = (watched.enemyasignado!, watched.camaraMuerte!.DeathCamera);
        var head = soldier.Head.Position;
        if (camera.WorldToViewport(head) is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
            throw new DriveFailure(
                $"The death view at {watched.Object.Name} shows no soldier: {soldier.Object.Name} fell out of it"
            );
        if (Cast.Line(camera.Object.Position, head, out var hit, Masks.Scenery))
            throw new DriveFailure(
                $"The death view at {watched.Object.Name} shows {hit.Collider?.Object.Path} in front of its soldier"
            );
        using (var sheet = studio.Sheet("death view", columns: 4, cellWidth: 480))
            sheet.AddStrip("falls", frames: 12, secondsApart: 0.25f);

        Scene.Find<PointsOverKills>()!.labels[0].ActivaPuntos("+3", soldier.Head.Position, null);
        Studio.Wait(0.3f);
        director.myplayercontrol.temp_damageapoyo = 1f;
        Studio.Wait(0.05f);
        studio.Shoot("points and the ally's hurt");
    }

    private static bool Plays(CoberturaEnemy cover) =>
        cover is { camaraMuerte.DeathCamera.Object.Active: true, enemyasignado: not null };

    private static void Bunker(Studio studio)
    {
        Missions.Play("mission_bunker_1");
        Studio.Wait(1f);
        studio.Shoot("barrel to shoot");

        Missions.Play("mission_bunker_2");
        Studio.AddCamera(new(1.5f, 1.7f, 25), new(-3.5f, 6.5f, 44), 60);
        Studio.Wait(0.5f);
        studio.Shoot("command room screens");
        Studio.AddCamera(new(-3.6f, 2.3f, 38.4f), new(-6.6f, 1.8f, 41.6f), 50);
        Studio.Wait(0.5f);
        studio.Shoot("map hologram");
        Studio.AddCamera(new(2, 1.8f, 71), new(0, 4, CommandBunker.ReactorZ), 64);
        Studio.Wait(0.5f);
        studio.Shoot("reactor glare and shadows");
        Missions.Play("mission_bunker_6");
        Studio.Wait(1f);
        studio.Shoot("reactor glare from the hero");
    }

    private static void TestScenes(Studio studio)
    {
        SceneLoader.Load(EffectTestScenes.RippleScene);
        Driver.UntilScene(EffectTestScenes.RippleScene);
        Studio.Wait(0.5f);
        Driver.Drag(new(900, 400), new(700, 380), button: MouseButton.Right);
        Studio.Wait(0.5f);
        studio.Shoot("ripple test turned");

        SceneLoader.Load(EffectTestScenes.ShaderScene);
        Driver.UntilScene(EffectTestScenes.ShaderScene);
        Studio.Wait(0.5f);
        Driver.Press("DepthView");
        Studio.Wait(0.5f);
        studio.Shoot("shader test depth");
    }
}
