/*
 * Ties three prefab paths to the methods that build their objects in code: the cover sign from
 * MissionHud, and the strike's beam and the healing glow built here.
 */
namespace Zeltrak.Content.Screens.Hud;

internal sealed class HudPack : IContentPack
{
    private const float HealingSeconds = 3f;
    private const float LaserLength = 120f;

    public void Register()
    {
        Template.Register("GarrovarPrefabs/CanvasCover", MissionHud.CoverSign);
        Template.Register("GarrovarPrefabs/Instantkill", Strike);
        Template.Register("GarrovarPrefabs/PerkSaludParticles", Healing);
    }

    private static SceneObject Strike()
    {
        var root = new SceneObject("Instant kill");
        // The points are local to the beam, from its origin to 120 units along its forward axis,
        // so the shot points wherever the spawned object is turned.
        var laser = Energy.Beam(root, Energy.Cyan, 0.08f);
        (laser.Points, laser.WorldSpace) = ([Vector3.Zero, Vector3.Forward * LaserLength], false);
        return root.With(new SoundSource { Clip = Sfx.RailShot }).With(new InstantKill { laser_line_obj = laser.Object });
    }

    /// <summary>A green glow, and motes that rise around the hero.</summary>
    private static SceneObject Healing()
    {
        var healing = EffectLayers.Effect("Healing", null, HealingSeconds);
        var chest = healing.AddChild("Chest");
        chest.LocalPosition = Vector3.Up * 0.6f;
        chest.Layer("Glow", EffectLayers.Glow(Palette.Good.WithAlpha(0.25f), 1.8f, 0.8f).Streaming(3));
        chest.Layer(
            "Motes",
            EffectLayers.Flash(Palette.Good, 0.14f, 1.1f).Streaming(40),
            motes => (motes.Speed, motes.Gravity) = (0.6f, -0.25f)
        );
        // The object is removed after 4 s, one second past the 3 s given to the effect, so a
        // longer HealingSeconds moves both.
        return healing.With(Sfx.Heal.Source()).With(new DestroyTimed { time = HealingSeconds + 1f });
    }
}
