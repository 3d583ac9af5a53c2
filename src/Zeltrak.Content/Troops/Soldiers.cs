namespace Zeltrak.Content.Troops;

/// <summary>The Directorate's soldiers. A mission gives each his weapon, his figures and his orders.</summary>
public static class Soldiers
{
    /// <param name="equip">Gives him what only his kind has.</param>
    public static EnemyController Build(
        Person person,
        Weapon weapon,
        float scale = 1f,
        Action<EnemyController, HumanRig>? equip = null
    )
    {
        var root = new SceneObject(person.ToString()) { Layer = CombatLayers.Enemies, LocalScale = new(scale) };
        var rig = HumanRig.Build(root);
        var skin = People.Dress(root, person);
        var anim = rig.Animate(SoldierMotion.For(Armoury.HoldOf(weapon)));
        rig.HoldWeapon();
        AddHitBoxes(rig);
        root.Add(new SoundSource());
        var soldier = root.Add(
            new EnemyController
            {
                weapon_spawn = rig.WeaponSocket,
                weapon_prefab = SoldierWeapons.NameOf(weapon),
                shootingMask = Masks.Scenery,
                RaycastYMask = Masks.Scenery,
                unwalkableMask = Masks.Obstacles,
                nodeRadius = 0.5f,
                LeftFootShadowRef = rig[Bone.LeftFoot],
                RightFootShadowRef = rig[Bone.RightFoot],
                ContourHint = root.Add(
                    new DrawContour
                    {
                        _renderer = skin,
                        ContourColor = Palette.Danger,
                        Enabled = false,
                    }
                ),
            }.On(rig)
        );
        root.Add(
            new SoldierStance
            {
                Soldier = soldier,
                Aim = rig.AddAim("IsAimIK"),
                Anim = anim,
            }
        );
        AddSigns(soldier, rig);
        equip?.Invoke(soldier, rig);
        return soldier;
    }

    public static SceneObject ShieldBearer() => Build(Person.ShieldBearer, Weapon.EnemyPistol, equip: GiveShield).Object;

    public static SceneObject Zombie(Person person) =>
        Build(person, Weapon.EnemyRifle, person == Person.ZombieBrute ? 1.15f : 1f, MakeSeverable).Object;

    public static void AddHitBoxes(HumanRig rig)
    {
        rig.AddHitBoxes(
            CombatLayers.Enemies,
            (box, zone) => box.Object.Add(new EnemyBodyParameter { zone_body = (EnemyBodyParameter.partesCuerpo)zone })
        );
        rig.AddRagdoll();
    }

    private static void MakeSeverable(EnemyController zombie, HumanRig rig)
    {
        // A head that wears a helmet has two boxes: it is one bone all the same.
        var bones = zombie.FindHitBoxes().Select(box => box.Object).Distinct().ToArray();
        zombie.Object.Add(new HackOnStart { Ragbones = bones });
        foreach (var bone in bones)
            if (bone.Get<EnemyBodyParameter>() is { } zone)
                bone.Add(new ZombieBodyParameter { zone_body = ZombieZoneOf(zone) });
    }

    /// <summary>A zombie's zones count from 1, and its chest and stomach are one trunk.</summary>
    private static int ZombieZoneOf(EnemyBodyParameter zone) =>
        zone.zone_body switch
        {
            EnemyBodyParameter.partesCuerpo.cabeza => 1,
            EnemyBodyParameter.partesCuerpo.brazos => 2,
            EnemyBodyParameter.partesCuerpo.piernas => 4,
            _ => 3,
        };

    private static void GiveShield(EnemyController soldier, HumanRig rig)
    {
        var shield = RiotShield.GiveTo(rig);
        shield.Layer = CombatLayers.Enemies;
        shield.Add(
            new BoxCollider
            {
                Center = new(0, -0.16f, 0.1f),
                Size = new(0.64f, 1.2f, 0.08f),
                IsTrigger = true,
            }
        );
        soldier.Shield = shield
            .Hidden()
            .Add(new DestructibleShield { myrigidbody = shield.Add(new PhysicsBody { IsKinematic = true }) });
    }

    /// <summary>Metres from his head to the middle of his signs, which puts the health bar just over his helmet.</summary>
    private const float SignsOverHead = 0.85f;

    /// <summary>
    /// The most of the screen's height that his signs take, seen however near: through the scope at a few metres they would
    /// grow over the crosshair, the bar wider than he is. At 15 % the bar, 84 of their 100 wide, spans under an eighth of the
    /// screen's height. Seen in the cover view they stay well under it.
    /// </summary>
    private const float SignsMostScreenShare = 0.15f;

    /// <summary>His health bar and, above it, what he knows of the player. They keep over his head, crouched or standing.</summary>
    private static void AddSigns(EnemyController soldier, HumanRig rig)
    {
        var signs = soldier
            .Object.WorldCanvas("Signs", 100, 100)
            .With(new CanvasLookAt { MostScreenShare = SignsMostScreenShare })
            .With(new StaysAbove { Target = rig[Bone.Head], Height = SignsOverHead });
        (soldier.canvasgroup = signs.Group()).Alpha = 0;
        soldier.damage_slider = signs.Bar(Palette.Danger, 84, 12);
        soldier.damage_slider.Holder.At(Alignment.Bottom);
        soldier.enemy_name = signs.Text(TextStyle.Hud).Sized(260, 32).At(Alignment.Top, 0, -20).Aligned(Alignment.Centre);
        soldier.suspicious_sliderfill = signs.Ring(Palette.Primary, 64);
        soldier.alert_suspicious_image = soldier.suspicious_sliderfill.Holder.At(Alignment.Top, 0, 14).Hidden();
        soldier.alert_yellow_image = Sign("eye", Palette.Primary);
        soldier.alert_detectado_image = Sign("alert", Palette.Danger);
        soldier.alert_standard_image = signs.Icon("down", 22).At(Alignment.Bottom, 0, -24);

        Image Sign(string icon, Color color)
        {
            var sign = signs.Icon(icon, 36).At(Alignment.Top, 0, 28).Tinted(color);
            sign.Enabled = false;
            return sign;
        }
    }
}
