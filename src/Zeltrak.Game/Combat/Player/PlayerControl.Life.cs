namespace Zeltrak.Game.Combat.Player;

// His life, the last chance that he gets when it runs out, and his death.
public sealed partial class PlayerControl
{
    private const float GodModeHealing = 20f;
    private const float LowLifeHealing = 3f;
    private const float AllyOverlayFadeRate = 1f;
    private const float LifeThatRearmsLastChance = 300f;
    private const float LastChanceLife = 0.1f;
    private const float LastChanceSeconds = 2.5f;
    private const float LastChanceMessageSeconds = 2f;
    private const float FatalPush = 2f;
    private const float RagdollImpulse = 5f;
    private const float DeathToResultsSeconds = 1f;
    private const float DeathViewRange = 100000f;

    /// <summary>The bone that the fatal hit pushes; <see cref="Humanoid.Hips"/> when absent.</summary>
    public SceneObject? hips;

    /// <summary>The share of his life below which the picture greys and he heals by himself.</summary>
    public float valorminLife = 0.1f;

    public float initial_life = 500f;
    public float actual_life = 500f;
    public bool isDead;
    public bool isRigidbodyActivated;

    /// <summary>The last chance has been spent, at the real time <see cref="secondsbeforedie"/>.</summary>
    public bool haslastopportunity;
    public float secondsbeforedie;

    /// <summary>The enemy to which the camera turns once he is dead.</summary>
    public SceneObject? last_enemy_alive;

    /// <summary>How often this mission was lost and won before.</summary>
    public int NumPlayedNoOK_Previously,
        NumPlayedOK_Previously;

    public Collider? col_Hips,
        col_Spine2,
        col_Head,
        col_LeftArm,
        col_RightArm;

    private float LifeShare => actual_life / initial_life;

    /// <summary>Kills him now, with a push on one of his bones.</summary>
    public void ActivarMuerte(Vector3 fuerza, SceneObject? objetoToApplyForce, Vector3 punto)
    {
        if (isDead || isRigidbodyActivated)
            return;
        // A dead man has no life left, whatever the last hit took off: no screen reads it below 0 %.
        MissionTempData.PlayerHealth = actual_life = 0f;
        myscenecontroller.IfAlive()?.ShowLifeAtDeath();
        // The death view takes the scope down, which brings the plain reticle back, so it comes first.
        TakeDeathView();
        // A fallen man aims at nothing: the death view and the results that follow carry no reticle, and the frame step that
        // would bring its point to the hidden alpha no longer runs, so it takes it now.
        AimUI.IfAlive()?.OcultarMirilla();
        AimUI.IfAlive()?.SetNoTarget();
        HideFightPanelsForDeathView();
        aimIK.Enabled = false;
        isRigidbodyActivated = isDead = true;
        Ally?.ActivarMuerte(fuerza, objetoToApplyForce, punto);
        if (!last_enemy_alive.IsAlive && myscenecontroller.IsAlive)
            last_enemy_alive = EnemyForDeathView();
        hide_CanvasUIPlayer();
        Collapse();
        PushBone(objetoToApplyForce, fuerza * RagdollImpulse, punto);
        WeaponFall();
        InvokeAfter(DeathToResultsSeconds, reiniciar);
    }

    /// <summary>Switches all his colliders; those switched on become a ragdoll's.</summary>
    public void ActivateBoxColliders(bool isActivo) => SwitchColliders(isActivo, CombatLayers.PlayerRagdoll);

    public void WeaponFall()
    {
        if (weapon_object_primaria.IfAlive()?.Get<Collider>() is not { } collider)
            return;
        collider.Object.SetParent(ObjetoPadre.IfAlive());
        collider.Enabled = true;
        collider.Object.GetOrAdd<PhysicsBody>();
    }

    /// <summary>Tells the director that the mission is lost.</summary>
    public void reiniciar() => myscenecontroller.IfAlive()?.MuertoEnMission();

    public void Modify_Life(int aumentolife)
    {
        actual_life += aumentolife;
        Hud.UpdateLifeBar(LifeShare);
    }

    /// <summary>Enlarges the clip and the secondary stock by the given shares, and refills the clip.</summary>
    public void Modify_Capacidad(float aumentoCapPrimaria, float aumentoCapSecundaria)
    {
        Figures.clipSize = float.CeilingToInt((1f + aumentoCapPrimaria) * Figures.ClipSize);
        bullets_remain_secundaria = float.CeilingToInt((1f + aumentoCapSecundaria) * bullets_remain_secundaria);
        CurrentWeapon.CurrentClip = CurrentWeapon.CalculateClipSize();
        ShowBullets();
    }

    /// <summary>Takes a share off the weapon's spread.</summary>
    public void Modify_Dispersion(float aumentodispersion)
    {
        Figures.dispersionRatioMin *= 1f - aumentodispersion;
        Figures.dispersionRatioMax *= 1f - aumentodispersion;
    }

    /// <summary>Takes a share off the time between shots.</summary>
    public void Modify_VelocidadDisparo(float aumentovelocidad) => Figures.cadency *= 1f - aumentovelocidad;

    private void PrepareHitBoxes()
    {
        col_Hips = AsHitBox(Hips.Get<BoxCollider>());
        col_Spine2 = AsHitBox(Spine2.Get<BoxCollider>());
        col_Head = AsHitBox(Head.Get<BoxCollider>());
        col_LeftArm = AsHitBox(LeftArm.Get<CapsuleCollider>());
        col_RightArm = AsHitBox(RightArm.Get<CapsuleCollider>());
    }

    private static Collider? AsHitBox(Collider? collider)
    {
        if (collider is not null)
            (collider.Enabled, collider.IsTrigger, collider.Object.Tag) = (true, true, "Player");
        return collider;
    }

    private void UpdateLife()
    {
        var share = LifeShare;
        Hud.UpdateLifeBar(share);
        Hud.damageApoyoCanvasGroup.Alpha = temp_damageapoyo = Approach.To(temp_damageapoyo, 0f, AllyOverlayFadeRate);
        if (istercerapersona)
            Heal(actual_life * PerkFactor.PerkFactorRegenerateHealth);
        if (Garrovar.MODE_DIOS)
            Heal(GodModeHealing);
        var isLowOnLife = share < valorminLife;
        if (isLowOnLife)
            actual_life += LowLifeHealing * Time.Delta;
        Filter?.Grey_amount = isLowOnLife ? (valorminLife - share) / valorminLife : 0f;
    }

    private void Heal(float perSecond) => actual_life = MathF.Min(actual_life + perSecond * Time.Delta, initial_life);

    private void FaceDeath(bool warns)
    {
        if (actual_life > 0f)
            return;
        if (!haslastopportunity)
        {
            (haslastopportunity, secondsbeforedie) = (true, Time.RealNow);
            if (warns)
                ShowMessage("VERY_LOW_HEALTH", LastChanceMessageSeconds, enumcolores.blanco, enumcolores.rojo, isPriority: true);
        }
        var bone = hips ?? Hips;
        if (Time.RealNow - secondsbeforedie < LastChanceSeconds)
            actual_life = LastChanceLife;
        else
            ActivarMuerte(tr.Forward * -FatalPush, bone, bone.Position);
    }

    private void TakeDeathView()
    {
        if (Filter is { } filter)
            (filter.Grey_amount, filter.bubblemultiplier) = (1f, 0f);
        if (hasfrancotirador)
        {
            LeaveScope();
            Rig.CamaraSniperObj.IfAlive()?.Active = false;
        }
        FlownDrone?.DesactivarCamaraDrone();
    }

    /// <summary>The wave's last boss, or else its nearest enemy.</summary>
    private SceneObject? EnemyForDeathView()
    {
        SceneObject? chosen = null;
        var best = DeathViewRange;
        foreach (var soldier in myscenecontroller.map_enemies_OleadaActual.Where(soldier => soldier.IsAlive && !soldier.isDead))
            Consider(soldier.Object, soldier.isBoss);
        foreach (var drone in myscenecontroller.map_drones_OleadaActual.Where(drone => drone.IsAlive && !drone.isDamaged))
            Consider(drone.Object, drone.isBoss);
        foreach (var mech in myscenecontroller.map_mechs_OleadaActual.Where(mech => mech.IsAlive && !mech.isDamaged))
            Consider(mech.Object, mech.isBoss);
        return chosen;

        void Consider(SceneObject enemy, bool isBoss)
        {
            var distance = isBoss ? 0f : Vector3.Distance(enemy.Position, tr.Position);
            if (distance <= best)
                (chosen, best) = (enemy, distance);
        }
    }

    private void Collapse()
    {
        anim.SetTrigger("isDying");
        anim.SetBool("IsDead", true);
        HoldForegrip(false);
        ActivateBoxColliders(true);
        BuildRagdoll();
        anim.Enabled = false;
        foreach (var child in Object.Children)
            child.Layer = CombatLayers.PlayerRagdoll;
    }
}
