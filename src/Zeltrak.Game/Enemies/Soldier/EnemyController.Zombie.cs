namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    // The kinds of attack.
    private const int GrabAttack = 0;
    private const int ClawAttack = 1;
    private const int BiteAttack = 3;
    private const int StruggleAttack = 4;

    /// <summary>An attacker with no more health than this shows no display until he is hurt.</summary>
    private const float WeakZombieHealth = 60f;

    public bool isZombie;

    /// <summary>Which idle he starts in; with 0 he walks at once.</summary>
    public int z_id_idle;

    /// <summary>Seconds for which he idles before he acts.</summary>
    public float z_id_idle_time;

    /// <summary>Which walk he has.</summary>
    public float z_id_locomotion;

    /// <summary>Rounded up: 0 grabs the player, 1 claws him, 3 bites a civilian, 4 bites one who struggles.</summary>
    public float z_id_attack;

    public bool z_hasweapon = true;

    /// <summary>How far to the right of, above and ahead of his path he walks, in metres.</summary>
    public Vector3 z_offset_path;

    /// <summary>A trail that shows only at full graphics detail.</summary>
    public SceneObject? zombieTrailRender;

    /// <summary>His idle is over and he walks.</summary>
    public bool isidletoactionstep2;

    /// <summary>He still has to drop his weapon, after the target's seconds of acting.</summary>
    public bool isZombieWeaponFall = true;
    public float isZombieWeaponTimeTarget;
    public float isZombieWeaponTimeActual;

    /// <summary>An attack is under way.</summary>
    public bool isZombieAction;

    /// <summary>The level, 0 to 1, at which the player must hold the gauge to win the quick-time fight.</summary>
    public float isZombieActionDecisionFloat = 0.65f;

    /// <summary>He is reeling back from the player.</summary>
    public bool isZombieKnockBack;

    /// <summary>Another zombie's fight has frozen him; his animation ran at <see cref="quickAction_anim"/>.</summary>
    public bool quickAction_pause;
    public float quickAction_anim;

    /// <summary>An animation event: the idle is over.</summary>
    public void ZombieToActionStep2()
    {
        Anim?.SetBool("z_idle_to_action_step2", true);
        isidletoactionstep2 = true;
    }

    public void quickAction_ON()
    {
        if (quickAction_pause)
            return;
        quickAction_pause = true;
        if (anim.IsAlive)
            (quickAction_anim, anim.Speed) = (anim.Speed, 0f);
    }

    public void quickAction_OFF()
    {
        if (!quickAction_pause)
            return;
        quickAction_pause = false;
        Anim?.Speed = quickAction_anim;
    }

    private void PrepareZombie()
    {
        Anim?.SetBool("zombie", true);
        if (isZombieWeaponFall)
            isZombieWeaponTimeTarget = Dice.Range(2f, 5f);
    }

    private void SetUpZombieAnimation()
    {
        anim.SetBool("zombie", true);
        anim.SetInt("z_id_idle", z_id_idle);
        anim.SetFloat("z_id_locomotion", z_id_locomotion);
        isidletoactionstep2 |= z_id_idle == 0;
    }

    private void CountZombieIdle()
    {
        z_id_idle_time -= Time.Delta;
        if (z_id_idle_time <= 0f)
            anim.SetBool("z_idle_to_action", true);
    }

    /// <summary>His lead over the path shrinks to nothing in the last quarter.</summary>
    private Vector3 ZombieOffsetAt(float t) =>
        tr.LocalRotation * (z_offset_path with { Z = z_offset_path.Z * float.InverseBlend(1f, 0.75f, t) });

    private void StartZombieAttack()
    {
        if (isZombieKnockBack)
        {
            isZombieKnockBack = false;
            return;
        }
        isZombieAction = true;
        anim.SetFloat("z_id_attack", z_id_attack);
        switch (float.CeilingToInt(z_id_attack))
        {
            case GrabAttack:
                Run(ActionZombieToPlayer());
                break;
            case ClawAttack:
                Run(ActionZombieDamageToPlayer());
                break;
            case BiteAttack:
                Run(ActionZombieToCivilian(haslucha: false));
                break;
            case StruggleAttack:
                Run(ActionZombieToCivilian(haslucha: true));
                break;
            default:
                SetAttacking(true);
                break;
        }
    }

    private void KeepUpZombie()
    {
        if (isZombieWeaponFall && z_id_idle_time <= 0f)
        {
            isZombieWeaponTimeActual += Time.Delta;
            isZombieWeaponFall = isZombieWeaponTimeActual < isZombieWeaponTimeTarget;
            if (!isZombieWeaponFall)
                WeaponFall();
        }

        var attacks = z_id_attack != GrabAttack;
        if (isquickactioning || (attacks && damage_objetive <= WeakZombieHealth && damage == 0f))
        {
            canvasgroup?.Alpha = 0f;
            return;
        }
        alert_suspicious_image?.Active = false;
        if (attacks)
            alert_standard_image?.Enabled = false;
    }
}
