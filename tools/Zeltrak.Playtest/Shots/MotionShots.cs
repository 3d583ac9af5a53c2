/*
 * Walks the states of each animation controller, gathers their distinct clips and lays them out in
 * pages of strips. A strip is one picture of six copies of the same person, each frozen at a later
 * point of the clip, so nothing has to play while it is taken. The ragdolls come last and work the
 * other way: four figures are animated, felled by physics and photographed as time passes. Both
 * ways build their people through Figure.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Every clip of every person as a strip of frames. A clip of an upper layer is shown over the first state.</summary>
public sealed class MotionShots : IShotSet
{
    private const int Frames = 6;
    private const int StripsPerSheet = 12;
    private const int StripWidth = 1000;
    private const float FigureYaw = 125;
    private const float Spacing = 1.5f;

    public string Name => "motion";

    public void Take(Studio studio)
    {
        // The picture is as wide as a sheet's cell, and wide and low enough for a row of six
        // figures.
        Studio.Resize(StripWidth, 270);
        var rifleman = SoldierMotion.For(WeaponHold.Rifle);
        Sheets(studio, "player", Person.Cole, Weapon.Ranger, PlayerMotion.For(WeaponHold.Rifle));
        Sheets(studio, "launcher", Person.Boris, Weapon.Hammer, PlayerMotion.For(WeaponHold.Shoulder));
        Sheets(studio, "soldier", Person.Rifleman, Weapon.EnemyRifle, rifleman, IsHuman);
        Sheets(studio, "minigun", Person.MinigunBoss, Weapon.Minigun, SoldierMotion.For(WeaponHold.Hip), IsHuman);
        Sheets(studio, "pistol", Person.ShieldBearer, Weapon.EnemyPistol, SoldierMotion.For(WeaponHold.Pistol), IsHuman);
        Sheets(studio, "console", Person.Pixel, Weapon.Gnat, MenuMotion.For(WeaponHold.Console));
        // The zombie shares the rifleman's controller. The soldier's sheets take the clips that
        // IsHuman accepts and these take the rest, so between them each clip is shown.
        Sheets(studio, "zombie", Person.ZombieWalker, null, rifleman, clip => !IsHuman(clip));
        Sheets(studio, "civilian", Person.Clerk, null, CivilianMotion.Controller);
        Sheets(studio, "psychic", Person.PsychicBoss, null, PsychicMotion.Controller);
        Sheets(studio, "mercenary", Person.Ally, Weapon.Ranger, MercenaryMotion.Controller);
        Sheets(studio, "menu", Person.Reyes, Weapon.Hornet, MenuMotion.For(WeaponHold.Rifle));
        Sheets(studio, "victory", Person.Mei, Weapon.Longbow, MenuMotion.Victory);
        Sheets(studio, "defeat", Person.Cole, null, MenuMotion.Defeat);
        Ragdolls(studio);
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

    /// <summary>Soldiers shot while on guard, aiming, kneeling and walking.</summary>
    private static void Ragdolls(Studio studio)
    {
        if (!studio.Wants("ragdolls"))
            return;
        string[] flags = ["preStartOk", "IsShoot", "IsCover", "ReadyToWalk"];
        List<HumanRig> rigs = [];
        studio.Stage(() =>
        {
            FigureShots.Field(new(0, 7, -20), new(0, 0.8f, 0), 7.4f);
            // The collider is 1 thick and centred at -0.5, so its top is at y = 0, where the
            // figures stand and where they land once they are felled.
            new SceneObject("Floor").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(40, 1, 40) });
            // Each flag puts one soldier into a different stance. The rig is added first, so
            // rigs[i] is the one just built.
            foreach (var (i, flag) in flags.Index())
            {
                rigs.Add(Figure(Person.Rifleman, null, SoldierMotion.For(WeaponHold.Rifle)));
                rigs[i].Root.SetPose(new(i * 2.2f - 2.8f, 0, 0), Quaternion.Euler(0, FigureYaw, 0));
                rigs[i].Root.Require<Animator>().SetBool(flag, true);
                rigs[i].Root.Require<Animator>().SetFloat("InputSpeed", 0.5f);
            }
        });
        // Gives the animators time to reach their stances, since Fell stops them wherever they
        // are.
        Studio.Wait(1);
        rigs.ForEach(Fell);
        using var sheet = studio.Sheet("ragdolls", columns: 2, StripWidth);
        sheet.AddStrip("falling", frames: 10, secondsApart: 0.25f);
    }

    /// <summary>
    /// Hands a figure over from animation to physics. The animator is switched off first, or it
    /// would go on posing the bones that the bodies should move; the push comes last because it
    /// needs the body that the ragdoll gives to Spine2.
    /// </summary>
    internal static void Fell(HumanRig rig)
    {
        rig.Root.Require<Animator>().Enabled = false;
        rig.AddHitBoxes(layer: 0, (box, _) => box.IsTrigger = false);
        rig.AddRagdoll(
            (bone, jointedTo, mass) =>
            {
                bone.Add(new PhysicsBody { Mass = mass });
                // A bone without a parent in the ragdoll gets a body but no joint. For the others
                // the parent must already have its body, so the bones have to come parents first.
                if (jointedTo is not null)
                    bone.Add(new RagdollJoint { Connected = jointedTo.Require<PhysicsBody>() });
            }
        );
        // The push goes against the way the figure faces and acts at the neck, above the body it
        // is given to, so the figure tips over backwards.
        rig[Bone.Spine2].Require<PhysicsBody>().AddForceAt(rig.Root.Forward * -70, rig[Bone.Neck].Position, Push.Impulse);
    }

    /// <summary>The rules hide the weapon during these clips.</summary>
    private static bool IsUnarmed(AnimationClip clip) =>
        clip.AssetName is "drive" or "turret" or "tablet" or "tablet steering"
        || MenuMotion.Poses.Any(pose => !pose.HasWeapon && pose.Name.Equals(clip.AssetName, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Goes by the start of the asset's name alone, so a new zombie clip must be named "zombie..."
    /// to land on the zombie's sheets.
    /// </summary>
    private static bool IsHuman(AnimationClip clip) => !clip.AssetName.StartsWith("zombie");

    /// <summary>
    /// Makes the numbered sheets of one controller for one person; without a filter in "only", each
    /// clip is kept.
    /// </summary>
    private static void Sheets(
        Studio studio,
        string name,
        Person person,
        Weapon? weapon,
        AnimationController controller,
        Func<AnimationClip, bool>? only = null
    )
    {
        // States without a motion add nothing. A clip that several states use is shown once, with
        // the layer where it is found first, but a second time if it is used both additively and
        // not, as the two look different.
        var clips = controller
            .States.SelectMany(state => (state.Motion?.Clips ?? []).Select(clip => (state.Layer, Clip: clip)))
            .Where(entry => only?.Invoke(entry.Clip) ?? true)
            .DistinctBy(entry => (entry.Clip.AssetName, entry.Layer.IsAdditive));
        // Pages are numbered before the unwanted ones are dropped, so a page keeps its name when
        // it is taken alone: 30 clips give pages of 12, 12 and 6, named from 1 to 3.
        foreach (
            var (page, strips) in clips.Chunk(StripsPerSheet).Index().Where(page => studio.Wants($"{name}-{page.Index + 1}"))
        )
        {
            using var sheet = studio.Sheet($"{name}-{page + 1}", columns: 2, StripWidth);
            foreach (var (layer, clip) in strips)
            {
                studio.Stage(() => Strip(person, IsUnarmed(clip) ? null : weapon, layer, clip));
                sheet.Add($"{clip.AssetName}, {clip.Length:0.00} s");
            }
        }
    }

    /// <summary>
    /// Sets up one clip's row of figures, which share a controller but each have an animator of
    /// their own to stop at a different point.
    /// </summary>
    private static void Strip(Person person, Weapon? weapon, AnimationLayer layer, AnimationClip clip)
    {
        FigureShots.Field(new(0, 3, -20), new(0, 1.1f, 0), 7.4f);
        var controller = Showing(layer, clip);
        for (var frame = 0; frame < Frames; frame++)
        {
            var figure = Figure(person, weapon, controller).Root;
            // Centres the row on x = 0: six figures 1.5 apart stand from -3.75 to 3.75.
            figure.SetPose(new((frame - (Frames - 1) / 2f) * Spacing, 0, 0), Quaternion.Euler(0, FigureYaw, 0));
            var animator = figure.Require<Animator>();
            // A loop's end looks like its start, so its six frames are at 0, 1/6 and so on to 5/6;
            // a clip that plays once is divided by 5, so that the last frame is its final pose.
            // Layer 1 is the "Shown" layer that Showing adds above the base.
            animator.JumpTo(frame / (float)(clip.Loops ? Frames : Frames - 1), layer: 1);
            animator.Speed = 0;
        }
    }

    /// <summary>
    /// Makes a controller of two layers: the first clip of the layer's own controller below, and
    /// the wanted clip above with its layer's mask and blending. A masked or additive clip thus has
    /// a whole body to act on.
    /// </summary>
    private static AnimationController Showing(AnimationLayer layer, AnimationClip clip)
    {
        var controller = new AnimationController(clip.AssetName).Values(HumanRig.LeftHandFree);
        controller.BaseLayer.State("below", layer.Controller.Clips.First());
        controller.Layer("Shown", additive: layer.IsAdditive, mask: layer.Mask).State("clip", clip);
        return controller;
    }
}
