using static Zeltrak.Content.Levels.Tunnels.TunnelSpots;

namespace Zeltrak.Content.Levels.Tunnels;

/// <summary>The service tunnels' scene, and the way that each mission of chapter 9 takes through them.</summary>
public sealed class TunnelsPack : IContentPack
{
    /// <summary>The torch filter's luminance: 0.5 is its designed look, which is too dim for brick lit only by red lamps.</summary>
    private const float TorchBrightness = 0.85f;

    /// <summary>How far ahead of the view the torch's light reaches, in metres.</summary>
    private const float TorchReach = 18;

    public void Register()
    {
        SceneLoader.Register("scene_metro_2", 18, Build);
        MissionScene.Lay("mission_tunnels_1", LightsOut);
        MissionScene.Lay("mission_tunnels_2", StillWater);
        MissionScene.Lay("mission_tunnels_3", PumpRoom);
        MissionScene.Lay("mission_tunnels_4", DeadWater);
        MissionScene.Lay("mission_tunnels_5", HoldTheDoor);
        MissionScene.Lay("mission_tunnels_6", TheListener);
    }

    private static void Build() => MissionScene.Build(ServiceTunnels.Build(), Sfx.TunnelAmbience);

    /// <summary>
    /// The mains are dead: the squad sees by the torch on the hero's gun, which lights what he aims at and, more faintly, the
    /// tunnel round him; the guards carry torches of their own.
    /// </summary>
    private static void ByTorchlight(Level level)
    {
        var view = level.View.Object;
        view.Add(
            new Orvil_FlashLightVision
            {
                luminance = TorchBrightness,
                // The beam keeps its strength down the bore; the tunnels' own fog does the fading.
                DepthFogMultiplier = 0,
            }
        );
        view.AddChild("Torch", new(0, -0.3f, TorchReach / 2))
            .Add(
                new PointLight
                {
                    Color = Color.Hex(0xFFE6C0),
                    Intensity = 1.1f,
                    Range = TorchReach,
                }
            );
        new SceneObject("Guard torches").Add(new GuardTorches());
    }

    /// <summary>
    /// Down the service tunnel from the depot, where the guards hold the track, into the flooded junction, across it to the
    /// derailed car, where those who fled dig in, and on into the pump room.
    /// </summary>
    private static void LightsOut(Level level)
    {
        ByTorchlight(level);
        level.Fight(Service).Point("close", 0.8f, 7);
        level.Fight(Junction).Sliding().Grenades(everySeconds: 8, chance: 0.7f, "shaft").Point("close", -0.8f, 7);
        level.Fight(FarBank, "right").Point("close", 0.6f, 7.5f);
        level.Fight(Pumps, "middle").Sliding().Point("close", -0.8f, 7);
    }

    /// <summary>
    /// Sentries wade the junction, unaware; the gantry's marksmen answer, then the one on the derailed car's roof, and last those
    /// on the pump room's catwalk, and in the cistern the marksmen who guard its outfall.
    /// </summary>
    private static void StillWater(Level level)
    {
        ByTorchlight(level);
        level
            .Fight(Junction, "left")
            .Point("wade a", -3.4f, 10)
            .Point("wade b", 3.6f, 11)
            .Point("wade c", 2.2f, 15.5f)
            .Point("wade d", -2.4f, 15);
        level.Fight(FarBank, "right").Point("far right", 4.6f, 19.5f);
        level.Fight(Pumps, "left");
        level.Fight(Cistern, "right");
    }

    /// <summary>The pumps' work lights still burn: shields and rockets hold the far bank and the pump room, among red drums.</summary>
    private static void PumpRoom(Level level)
    {
        level.Fight(FarBank).Grenades(everySeconds: 8, chance: 0.8f, "sandbags");
        level.Fight(Pumps).Sliding().Point("close", 0.6f, 7);
    }

    /// <summary>
    /// What the Directorate left in the overflow wades out of both tunnel mouths into the junction; then the guards on the far
    /// bank, and in the pump room the dead that they were feeding.
    /// </summary>
    private static void DeadWater(Level level)
    {
        ByTorchlight(level);
        level
            .Fight(Junction, "middle")
            .Point("left", -1, 2.2f)
            .Point("right", 1.2f, 2.2f)
            .Point("left bank", -5.5f, 8)
            .Point("right bank", 5.4f, 9);
        level.Fight(FarBank, "left").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level.Fight(Pumps, "right").Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f).Point("by the pump", 5.2f, 6);
    }

    /// <summary>A gun left in the pump room; the guards pour through both doors of it; then a mine at the cistern's edge.</summary>
    private static void HoldTheDoor(Level level)
    {
        ByTorchlight(level);
        var pumps = level.Fight(Pumps).Point("close left", -1.4f, 7).Point("close right", 1.8f, 8);
        pumps.Cover.Turret();
        level.Fight(Cistern, "right").Cover.Mine(x: 1.6f, z: 5);
    }

    /// <summary>
    /// The far bank's and the pump room's last guards; then, in the cistern, the psychic who has been listening to the squad all
    /// along.
    /// </summary>
    private static void TheListener(Level level)
    {
        ByTorchlight(level);
        level.Fight(FarBank, "left").Point("close", 0.6f, 7.5f);
        level.Fight(Pumps, "left").Point("close", 0.8f, 7);
        var cistern = level.Fight(Cistern, "middle").Point("close", 0.8f, 7);
        Bosses.PsychicPhase(level, cistern, 1, (-3.4f, 14), (3.4f, 14.5f), (0, 12.5f));
        Bosses.PsychicPhase(level, cistern, 2, (4.2f, 15), (-4.4f, 14), (1, 14.5f));
        Bosses.PsychicPhase(level, cistern, 3, (-3, 12), (3, 11.5f), (0, 10));
    }
}
