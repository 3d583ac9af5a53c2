namespace Zeltrak.Playtest.Shots;

/// <summary>Every clip of every person as a strip of frames. A clip of an upper layer is shown over the first state.</summary>
public sealed class MotionShots : IShotSet
{
    private const int Frames = 6;
    private const int StripsPerSheet = 12;
    private const int StripWidth = 1000;
    private const float Spacing = 1.42f;

    public string Name => "motion";

    public void Take(Studio studio)
    {
        Studio.Resize(StripWidth, 270);
        var rifleman = SoldierMotion.For(WeaponHold.Rifle);
        Sheets(studio, "player", Person.Cole, Weapon.Ranger, PlayerMotion.For(WeaponHold.Rifle));
        Sheets(studio, "launcher", Person.Boris, Weapon.Hammer, PlayerMotion.For(WeaponHold.Shoulder));
        Sheets(studio, "soldier", Person.Rifleman, Weapon.EnemyRifle, rifleman, IsHuman);
        Sheets(studio, "minigun", Person.MinigunBoss, Weapon.Minigun, SoldierMotion.For(WeaponHold.Hip), IsHuman);
        Sheets(studio, "zombie", Person.ZombieWalker, null, rifleman, clip => !IsHuman(clip));
        Sheets(studio, "civilian", Person.Clerk, null, CivilianMotion.Controller);
        Sheets(studio, "psychic", Person.PsychicBoss, null, PsychicMotion.Controller);
        Sheets(studio, "mercenary", Person.Ally, Weapon.Ranger, MercenaryMotion.Controller);
        Sheets(studio, "menu", Person.Reyes, Weapon.Hornet, MenuMotion.For(WeaponHold.Rifle));
        Sheets(studio, "victory", Person.Mei, Weapon.Longbow, MenuMotion.Victory);
        Sheets(studio, "defeat", Person.Cole, null, MenuMotion.Defeat);
    }

    /// <summary>An animated person with both hands on a weapon, deaf to the clips' events.</summary>
    public static HumanRig Figure(Person person, Weapon? weapon, AnimationController controller)
    {
        var rig = HumanRig.Build(new SceneObject(person.ToString()));
        People.Dress(rig.Root, person);
        rig.Animate(controller).RaisesEvents = false;
        rig.HoldWeapon();
        if (weapon is { } held)
            Armoury.Build(held, rig.WeaponSocket);
        return rig;
    }

    private static bool IsHuman(AnimationClip clip) => !clip.AssetName.StartsWith("zombie");

    private static void Sheets(
        Studio studio,
        string name,
        Person person,
        Weapon? weapon,
        AnimationController controller,
        Func<AnimationClip, bool>? only = null
    )
    {
        var clips = controller
            .States.SelectMany(state => (state.Motion?.Clips ?? []).Select(clip => (state.Layer, Clip: clip)))
            .Where(entry => only?.Invoke(entry.Clip) ?? true)
            .DistinctBy(entry => (entry.Clip.AssetName, entry.Layer.IsAdditive));
        foreach (
            var (page, strips) in clips.Chunk(StripsPerSheet).Index().Where(page => studio.Wants($"{name}-{page.Index + 1}"))
        )
        {
            using var sheet = studio.Sheet($"{name}-{page + 1}", columns: 2, StripWidth);
            foreach (var (layer, clip) in strips)
            {
                studio.Stage(() => Strip(person, weapon, layer, clip));
                sheet.Add($"{clip.AssetName}, {clip.Length:0.00} s");
            }
        }
    }

    private static void Strip(Person person, Weapon? weapon, AnimationLayer layer, AnimationClip clip)
    {
        FigureShots.Field(new(0, 3, -20), new(0, 1.05f, 0), 7);
        var controller = Showing(layer, clip);
        for (var frame = 0; frame < Frames; frame++)
        {
            var figure = Figure(person, weapon, controller).Root;
            figure.SetPose(new((frame - (Frames - 1) / 2f) * Spacing, 0, 0), Quaternion.Euler(0, 125, 0));
            var animator = figure.Require<Animator>();
            animator.JumpTo(frame / (float)(clip.Loops ? Frames : Frames - 1), layer: 1);
            animator.Speed = 0;
        }
    }

    private static AnimationController Showing(AnimationLayer layer, AnimationClip clip)
    {
        var controller = new AnimationController(clip.AssetName).Values(HumanRig.LeftHandFree);
        controller.BaseLayer.State("below", layer.Controller.Clips.First());
        controller.Layer("Shown", additive: layer.IsAdditive, mask: layer.Mask).State("clip", clip);
        return controller;
    }
}
