/*
 * Ties the paths that missions load people by to the code that builds them, along with the
 * soldiers' weapons, lasers and foot shadows. Register passes builders, not finished objects;
 * Soldier and Enemy put the enemies' folder before a name. The weapons' names come from
 * SoldierWeapons.Names, so a weapon added there is registered here without further work.
 */
namespace Zeltrak.Content.Troops;

/// <summary>The people that missions name.</summary>
internal sealed class TroopPack : IContentPack
{
    public void Register()
    {
        Soldier("Rifleman", Person.Rifleman, Weapon.EnemyRifle);
        Soldier("Enemy_02_blanco", Person.Rifleman, Weapon.EnemyRifle);
        Soldier("Shotgunner", Person.Shotgunner, Weapon.EnemyShotgun);
        Soldier("Sniper", Person.Sniper, Weapon.EnemySniper);
        Soldier("Rocketeer", Person.Rocketeer, Weapon.EnemyLauncher);
        // Index counts from 0 and the names from 1, so the first entry becomes Zombie1. Reordering
        // People.Zombies changes whom each name brings.
        foreach (var (number, person) in People.Zombies.Index())
            Enemy($"Zombie{number + 1}", () => Soldiers.Zombie(person));
        foreach (var (number, person) in People.Civilians.Index())
            Template.Register($"GarrovarPrefabs/civiles/Civilian{number + 1}", () => Civilian(person));
        // A rival looks like one of the squad but is a full soldier with an EnemyController, armed
        // with the enemy rifle.
        foreach (var hero in People.Squad)
            Template.Register($"Characters/{People.KeyOf(hero)}/Rival", () => Soldiers.Build(hero, Weapon.EnemyRifle).Object);
        Enemy("Shield", Soldiers.ShieldBearer);
        Enemy("MinigunBoss", Bosses.Minigunner);
        Enemy("SniperBoss", Bosses.Marksman);
        Enemy("PsychicBoss", Bosses.Psychic);
        Template.Register(Bosses.PsychicGrenadePath, Bosses.HurledGrenade);
        Template.Register("GarrovarPrefabs/ShadowFoot", () => TroopEffects.Shadow(0.5f, 0.8f));
        Template.Register("GarrovarPrefabs/ShadowFootCircle", () => TroopEffects.Shadow(1.4f, 1.4f));

        foreach (var (weapon, name) in SoldierWeapons.Names)
            Template.Register($"GarrovarPrefabs/weapons/{name}", () => SoldierWeapons.Build(weapon));
        Template.Register("GarrovarPrefabs/laser_line", () => SoldierWeapons.Laser(Energy.Danger));
        Template.Register("GarrovarPrefabs/laser_line_bazooka", () => SoldierWeapons.Laser(Palette.Primary));
    }

    private static void Enemy(string name, Func<SceneObject> build) =>
        Template.Register($"GarrovarPrefabs/enemies/{name}", build);

    private static void Soldier(string name, Person person, Weapon weapon) =>
        Enemy(name, () => Soldiers.Build(person, weapon).Object);

    private static SceneObject Civilian(Person person)
    {
        // He shares the soldiers' layer and hit boxes, so a test against the Enemies layer can
        // meet him too; what sets him apart is his civilianController.
        var rig = HumanRig.Build(new SceneObject(person.ToString()) { Layer = CombatLayers.Enemies });
        People.Dress(rig.Root, person);
        rig.Animate(CivilianMotion.Controller);
        Soldiers.AddHitBoxes(rig);
        var signs = rig.Root.WorldCanvas("Signs", 100, 70).With(new CanvasLookAt());
        // A fixed height over his root: unlike a soldier's signs, these do not follow the head
        // bone.
        signs.LocalPosition = new(0, 2.3f, 0);
        var health = signs.Bar(Palette.Danger, 84, 12);
        return rig.Root.With(
            new civilianController
            {
                damage_slider = health,
                canvasobj = health.Holder.At(Alignment.Bottom).Hidden(),
                help_obj = health.Holder.Icon("help", 44).At(Alignment.Bottom, 0, 20).Tinted(Palette.Good).Object.Hidden(),
            }.On(rig)
        );
    }
}
