/*
 * Drives the mech, mutant and laser fights by script and photographs each phase as it happens. The
 * mech and the mutant each get one proving mission that runs from entry to death, so their
 * pictures come in a fixed order and each phase builds on the damage dealt before it. Code waits
 * on the enemy's own state flags before a strip where it must catch a move, and deals the damage
 * itself where it must force a phase. Each laser kind gets a small mission written on the spot.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The mech, the mutant, the five lasers and the health bar, each through the phases of its fight.</summary>
public sealed class MechShots : IShotSet
{
    public string Name => "mechs";

    public void Take(Studio studio)
    {
        // One wanted picture runs the whole mech fight, since the later phases need the damage of
        // the earlier ones. A picture added to Mech must be named here too, or asking for it alone
        // would skip the fight.
        if (WantsAny(studio, "mech-phases", "mech-pilot", "mech-healthbar", "mech-bars", "mech-sinking"))
            Mech(studio);
        if (WantsAny(studio, "mutant-throw", "mutant-leap", "mutant-death"))
            Mutant(studio);
        if (studio.Wants("lasers"))
            Lasers(studio);
    }

    /// <summary>It walks, stands and fires; loses its cannons, then its cabin, then its body, and sinks.</summary>
    private static void Mech(Studio studio)
    {
        var mech = Missions.Play("proving/mech").map_mechs.Single();
        Driver.Until(mech.IsActive, () => "The mech never entered");
        // The view is fixed where the mech stands now and does not follow its walk; the variable
        // is kept so that Close can move this same camera in later.
        var camera = Beside(mech.Object, new(-7f, 3.5f, 6f), 2.8f);
        using (var sheet = studio.Sheet("mech-phases", columns: 4, cellWidth: 480))
        {
            sheet.AddStrip("walks", frames: 4, secondsApart: 1.2f);
            Driver.Until(() => mech.isFiring, () => "The mech never fired", 30f);
            sheet.AddStrip("aims", frames: 2, secondsApart: 0.5f);
            sheet.AddStrip("fires", frames: 6, secondsApart: 0.07f);
        }

        Close(camera, mech.enemy_inside_spawn, new(-1.6f, 1.4f, 2.2f));
        studio.Shoot("mech-pilot");

        // The hit is a share of the cannon's own figure, read at this moment, so that it hurts the
        // cannon without being a fixed amount.
        mech.ApplyDamage(mech.damage_canonLeft * 0.4f, mechPart.Left, default, default);
        Studio.Wait(0.6f);
        Close(camera, mech.canonLeft.Mount, new(-2.5f, 1.6f, 3.5f));
        studio.Shoot("mech-healthbar");

        // Close has moved the first camera up to the cannon, so a new wide view is set from where
        // the mech stands by now.
        Beside(mech.Object, new(-7f, 3.5f, 6f), 2.8f);
        using (var sheet = studio.Sheet("mech-bars", columns: 4, cellWidth: 480))
        {
            mech.ApplyDamage(mech.damage_canonLeft * 0.2f, mechPart.Left, default, default);
            sheet.AddStrip("left cannon hit", frames: 4, secondsApart: 0.15f);
            mech.ApplyDamage(1e5f, mechPart.Left, default, default);
            mech.ApplyDamage(1e5f, mechPart.Right, default, default);
            sheet.AddStrip("side cannons down", frames: 2, secondsApart: 0.5f);
            mech.ApplyDamage(1e5f, mechPart.Central, default, default);
            mech.ApplyDamage(1e5f, mechPart.Cabin, default, default);
            sheet.AddStrip("cabin open", frames: 2, secondsApart: 0.5f);
        }
        using (var sheet = studio.Sheet("mech-sinking", columns: 5, cellWidth: 380))
        {
            mech.ApplyDamage(1e5f, mechPart.Body, default, default);
            sheet.AddStrip("destroyed", frames: 10, secondsApart: 0.9f);
        }
    }

    /// <summary>It throws a canister, leaps when badly hurt, and dies.</summary>
    private static void Mutant(Studio studio)
    {
        var mutant = Missions.Play("proving/mutant").map_mutants.Single();
        Driver.Until(mutant.IsActive, () => "The mutant never entered");
        Hit(mutant, 1f);
        // One following camera serves all three sheets, as the mutant moves about and leaps
        // between them.
        Facing(mutant.Object);
        using (var sheet = studio.Sheet("mutant-throw", columns: 5, cellWidth: 380))
        {
            Driver.Until(() => mutant.isLaunching, () => "It never threw", 20f);
            sheet.AddStrip("throws", frames: 10, secondsApart: 0.25f);
        }
        using (var sheet = studio.Sheet("mutant-leap", columns: 5, cellWidth: 380))
        {
            Hit(mutant, mutant.damage_global * 0.6f);
            Driver.Until(() => mutant.isJumping, () => "It never leapt", 20f);
            sheet.AddStrip("leaps", frames: 10, secondsApart: 0.2f);
        }
        using (var sheet = studio.Sheet("mutant-death", columns: 5, cellWidth: 380))
        {
            Hit(mutant, 1e5f);
            sheet.AddStrip("dies", frames: 10, secondsApart: 0.2f);
        }
    }

    /// <summary>Each kind alone in front of the player, from its warning blink to the end of its sweep.</summary>
    private static void Lasers(Studio studio)
    {
        using var sheet = studio.Sheet("lasers", columns: 7, cellWidth: 300);
        foreach (var kind in new[] { "Sweeper", "Digger", "Cutter", "Twin", "Column" })
        {
            var laser = Alone(kind);
            // A laser either carries its command queue itself or is a stack, whose first laser
            // then stands for the whole. A kind with neither fails here.
            var queue = laser.Object.Get<LaserCommandQueue>() ?? laser.Object.Get<LaserStackedEnemy>()!.Lasers[0];
            var player = SceneController._instance.myplayercontrol.Object;
            var toPlayer = (player.Position - laser.Object.Position).Flat.Normalized;
            // The eye stands 3.6 m from the laser towards the player, 2.6 m to the side and 2.4 m
            // up, so the beam's way to the player is seen at a slant.
            var eye = laser.Object.Position + toPlayer * 3.6f + Vector3.Cross(Vector3.Up, toPlayer) * 2.6f + Vector3.Up * 2.4f;
            Studio.AddCamera(eye, laser.Object.Position + toPlayer * 1.2f + Vector3.Up * 1.5f, 60f).Depth = 50;
            var waiting = queue.sweepCommandsRequested;
            // Waits for the first drop in the requested count, keeping the highest seen so far.
            // Counts of 0, 1, 2 only raise the mark to 2; the next reading of 1 is below it and
            // ends the wait.
            Driver.Until(
                () => queue.sweepCommandsRequested < (waiting = Math.Max(waiting, queue.sweepCommandsRequested)),
                () => $"The {kind} never swept",
                30f
            );
            // Fourteen frames 0.3 s apart span 3.9 s from first to last.
            sheet.AddStrip(kind, frames: 14, secondsApart: 0.3f);
        }
    }

    /// <summary>A mission on the plaza with one laser of a kind, 13 m in front of the player.</summary>
    private static CustomEnemy Alone(string kind)
    {
        var id = $"laser-{kind.ToLowerInvariant()}";
        var mission = $"""
            <mission>
              <Player like="chapter1 assault" mision="1" CombatLevel="500" next_mission="menu" />
              <Recompensa like="loot" />
              <Objetivos><Objetivo like="killall" /></Objetivos>
              <Enemigos><Enemigo like="recruit holds" oleada="0" spot="plaza" cover="left planter" Potencia_damageToPlayer="0" /></Enemigos>
              <custom_enemies><custom_enemy like="laser" prefab="Laser{kind}" path="alone" /></custom_enemies>
              <ConfigEnemigos />
            </mission>
            """;
        // The text and the layout must both be registered under the id before Play asks for it.
        // The point's name has to match the path "alone" in the mission text, and the one
        // custom_enemy there is what Single relies on.
        AssetStore.Register($"missions/{id}", () => new TextAsset(MissionShorthand.Expand(mission)));
        MissionScene.Lay(id, level => level.Point("alone", level.Fight(CitySpots.Plaza).Spot.Origin.ToWorld(new(1.5f, 0, 13))));
        return Missions.Play(id).map_custom_enemies.Single();
    }

    private static bool WantsAny(Studio studio, params string[] pictures) => pictures.Any(studio.Wants);

    private static void Hit(MutantController mutant, float damage) =>
        mutant.ApplyDamage(damage, 1f, Vector3.Forward, mutant.Bones.Spine2, mutant.Bones.Spine2.Position);

    /// <summary>
    /// The offset is in the subject's own axes, so it turns with the way the subject faces, while
    /// the height of the aim is measured straight up from its position.
    /// </summary>
    private static Camera Beside(SceneObject subject, Vector3 offset, float height)
    {
        var camera = Studio.AddCamera(subject.ToWorld(offset), subject.Position + Vector3.Up * height, 45f);
        camera.Depth = 50;
        return camera;
    }

    /// <summary>Follows a figure from the player's side of it, a little off the line between them.</summary>
    private static void Facing(SceneObject subject)
    {
        var player = SceneController._instance.myplayercontrol.Object;
        var toPlayer = (player.Position - subject.Position).Flat.Normalized;
        // 7 m towards the player and 3.5 m aside put the camera about 27 degrees off the line
        // between them.
        var offset = toPlayer * 7f + Vector3.Cross(Vector3.Up, toPlayer) * 3.5f + Vector3.Up * 2.5f;
        var camera = Studio.AddCamera(subject.Position + offset, subject.Position + Vector3.Up * 2f, 50f);
        camera.Depth = 50;
        camera.Object.Add(
            new ShotFollower
            {
                Subject = subject,
                Offset = offset,
                Height = 2f,
            }
        );
    }

    /// <summary>
    /// Places the camera once, without following, then runs one frame so that the next shot is
    /// taken from the new place.
    /// </summary>
    private static void Close(Camera camera, SceneObject subject, Vector3 offset)
    {
        camera.Object.Position = subject.ToWorld(offset);
        camera.Object.LookAt(subject.Position + Vector3.Up * 0.6f);
        GameLoop.Step();
    }

    /// <summary>Keeps the camera at one offset from a figure that moves, looking at it.</summary>
    private sealed class ShotFollower : Component
    {
        public required SceneObject Subject;
        public Vector3 Offset;
        public float Height;

        protected override void OnLateFrame()
        {
            // The offset is added in world axes, so the figure's turning does not swing the camera
            // round it.
            Object.Position = Subject.Position + Offset;
            Object.LookAt(Subject.Position + Vector3.Up * Height);
        }
    }
}
