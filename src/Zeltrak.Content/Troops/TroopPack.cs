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
        foreach (var (number, person) in People.Zombies.Index())
            Soldier($"Zombie{number + 1}", person, Weapon.EnemyRifle);
        foreach (var (number, person) in People.Civilians.Index())
            Template.Register($"GarrovarPrefabs/civiles/Civilian{number + 1}", () => Civilian(person));
        Template.Register("GarrovarPrefabs/enemies/MinigunBoss", MinigunBoss);

        foreach (var (weapon, name) in SoldierWeapons.Names)
            Template.Register($"GarrovarPrefabs/weapons/{name}", () => SoldierWeapons.Build(weapon));
        Template.Register("GarrovarPrefabs/laser_line", () => SoldierWeapons.Laser(Energy.Danger));
        Template.Register("GarrovarPrefabs/laser_line_bazooka", () => SoldierWeapons.Laser(Palette.Primary));
    }

    private static void Soldier(string name, Person person, Weapon weapon) =>
        Template.Register($"GarrovarPrefabs/enemies/{name}", () => Soldiers.Build(person, weapon).Object);

    private static SceneObject MinigunBoss()
    {
        var boss = Soldiers.Build(Person.MinigunBoss, Weapon.Minigun, scale: 1.25f);
        return boss.Object.With(new BossEnemyMinigun { myenemy = boss, timesToShootLongOnchangeCover = [4f, 4f, 4f] });
    }

    private static SceneObject Civilian(Person person)
    {
        var rig = HumanRig.Build(new SceneObject(person.ToString()) { Layer = CombatLayers.Enemies });
        People.Dress(rig.Root, person);
        rig.Animate(CivilianMotion.Controller);
        Soldiers.AddHitBoxes(rig);
        var signs = rig.Root.WorldCanvas("Signs", 100, 70).With(new CanvasLookAt());
        signs.LocalPosition = new(0, 2.3f, 0);
        var health = signs.Bar(Palette.Good, 84, 12);
        return rig.Root.With(
            new civilianController
            {
                damage_slider = health,
                canvasobj = health.Holder.At(Alignment.Bottom).Hidden(),
                help_obj = signs.Icon("help", 44).At(Alignment.Top).Tinted(Palette.Good).Object.Hidden(),
            }.On(rig)
        );
    }
}
