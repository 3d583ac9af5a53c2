namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float GrabDistance = 1f;
    private const float GrabSeconds = 0.5f;
    private const float BiteDistance = 0.75f;
    private const float FightEndingSeconds = 2f;
    private const float CivilianReach = 2f;

    // The share of a civilian's full health that each bite takes.
    private const float BiteShare = 0.05f;
    private const float StruggledBiteShare = 0.01f;

    private const float KnockBackStep = 1.5f;

    // How far ahead of the player a cover is looked for, at what height, and how far from its face a zombie stands.
    private const float CoverSearch = 2.5f;
    private const float KneeHeight = 0.5f;
    private const float BodyRadius = 0.35f;
    private const float ReturnSpeed = 0.25f;

    /// <summary>He holds the player in a quick-time fight.</summary>
    public bool isquickactioning;

    /// <summary>Where he stood before the grab.</summary>
    public Vector3 ActionZombie_lastPos;
    public Quaternion ActionZombie_lastRot;

    /// <summary>The civilian whom he bites.</summary>
    public civilianController? civilian;

    /// <summary>Grabs the player into a quick-time fight.</summary>
    public IEnumerator ActionZombieToPlayer()
    {
        Log.Info("Action Zombie On Player!");
        (isZombieAction, isquickactioning) = (false, true);
        (ActionZombie_lastPos, ActionZombie_lastRot) = (tr.Position, tr.Rotation);
        StandBeforePlayer(GrabDistance);
        yield return Wait.Seconds(GrabSeconds);
        if (isDead)
            yield break;
        myplayercontrol.show_quickAction(this);
        Anim?.SetTrigger("z_quickAction_IN");
        Anim?.SetFloat("z_quickAction_fight", 0.5f);
    }

    /// <summary>The player has won the fight. The clip's event does the killing.</summary>
    public IEnumerator ActionZombieKilled()
    {
        Anim?.SetInt("z_quickAction_result", 1);
        Anim?.SetTrigger("z_dead");
        yield return Wait.Seconds(FightEndingSeconds);
    }

    /// <summary>An animation event: the blow that ends the fight.</summary>
    public void ActionZombieKilled_step2() => StrikeDead(Head, -tr.Forward);

    /// <summary>The player has lost the fight and that share of his life. If he lives, he still kills the zombie.</summary>
    public IEnumerator ActionZombieMordisco(float porceDamageCharacter)
    {
        Log.Info("ActionZombieMordisco! ");
        StandBeforePlayer(BiteDistance);
        Anim?.SetInt("z_quickAction_result", 2);
        yield return Wait.Seconds(FightEndingSeconds);
        Anim?.SetTrigger("z_dead");
        if (porceDamageCharacter < 1f)
            ActionZombieKilled_step2();
    }

    /// <summary>Claws at the player until he is dead himself.</summary>
    public IEnumerator ActionZombieDamageToPlayer()
    {
        SetAttacking(true);
        while (!isDead)
        {
            yield return OneTick;
            SetAttacking(true);
            yield return Wait.Seconds(Dice.Range(1.25f, 3f));
            SetAttacking(false);
        }
    }

    /// <summary>An animation event: a claw lands, whatever cover the player has.</summary>
    public void ActionZombieDamageToPlayerStep2()
    {
        if (z_id_attack != StruggleAttack)
            myplayercontrol.ApplyDirectDamage(
                potencia_damageToPlayer,
                tr.Forward,
                Head.Position,
                PlayerControl.origenDamage.zombie
            );
    }

    /// <summary>Bites the civilian beside him, who struggles when <paramref name="haslucha"/> is set.</summary>
    public IEnumerator ActionZombieToCivilian(bool haslucha)
    {
        civilian =
            Director?.map_civilians.FindLast(victim => victim.IsAlive && DistanceTo(victim.Object.Position) < CivilianReach)
            ?? civilian;
        if (!civilian.IsAlive)
            yield break;
        SetAttacking(true);
        if (haslucha && civilian.anim.IfAlive() is { } struggle && !struggle.GetBool("fight_IN"))
        {
            struggle.SetBool("fight_OUT", false);
            struggle.SetBool("fight_IN", true);
        }
        do
        {
            yield return OneTick;
            if (!civilian.IsAlive || MissionIsEnding)
                yield break;
            if (!isDead)
                Bite(civilian, haslucha ? StruggledBiteShare : BiteShare);
        } while (civilian.damage > 0f && !isDead && !civilian.isDead);
        SetAttacking(false);
    }

    /// <summary>He is thrown back from the player, and then shuffles up again.</summary>
    public IEnumerator ActionZombieKnockBack(bool isKilled)
    {
        Log.Info("ActionZombieKnockBack! " + isKilled);
        yield return Wait.Seconds(2.5f);
        ReelBack();
        while (isZombieKnockBack)
            yield return null;
        Anim?.SetFloat("z_id_attack", GrabAttack);
        yield return Wait.Seconds(2f);
        ShuffleBack();
        isZombieAction = !isKilled;
    }

    private void SetAttacking(bool attacking) => Anim?.SetBool("z_isAttack", attacking);

    /// <summary>Puts him before the player at a distance, or just beyond the cover between them where that is further.</summary>
    private void StandBeforePlayer(float distance)
    {
        var player = myplayercontrol.Object;
        var ahead = player.Forward.Flat.Normalized;
        var reach = distance;
        var outside = player.Position + ahead * CoverSearch + Vector3.Up * KneeHeight;
        if (Cast.Ray(outside, -ahead, out var cover, CoverSearch, shootingMask))
            reach = float.Limit(Vector3.Distance(cover.Point.Flat, player.Position.Flat) + BodyRadius, distance, CoverSearch);
        tr.Position = player.Position + ahead * reach;
        tr.LookAt(player.Position);
    }

    private void Bite(civilianController victim, float share)
    {
        var head = victim.Head;
        victim.ApplyDamage(
            victim.damage_objetive * share,
            1f,
            head.Up * 0.5f,
            head,
            head.Position,
            (int)EnemyBodyParameter.partesCuerpo.cabeza
        );
        Director?.UpdateMensajeFrontAssault("HUMAN ATTACKED!", 1f, Garrovar._color(enumcolores.negro));
        if (!hasTargetMark)
            ShowTargetMark();
    }

    private void ReelBack()
    {
        tr.SetPose(ActionZombie_lastPos, ActionZombie_lastRot);
        Anim?.SetTrigger("z_quickAction_OUT");
        Anim?.SetFloat("z_id_attack", GrabAttack);
        Anim?.SetTrigger("z_push");
        isZombieKnockBack = true;
        PrepareZombieWalk();
        var step = tr.Forward * KnockBackStep;
        SetCurveThrough([tr.Position, tr.Position - step, tr.Position - 2f * step]);
        (Targetspeed, totaltime) = (1f, distanceBezier * WalkTimeFactor);
    }

    private void ShuffleBack()
    {
        PrepareZombieWalk();
        List<Vector3> points = [tr.Position, tr.Position + tr.Forward * KnockBackStep];
        if (InitialPath.Count > 0)
            points.Add(InitialPath[^1].Position);
        (Targetspeed, totaltime) = (ReturnSpeed, distanceBezier * WalkTimeFactor / ReturnSpeed);
        SetCurveThrough(points);
        actualpos = tr.LocalPosition;
    }

    private void PrepareZombieWalk()
    {
        StandUp();
        isCover = isAware = isZombieAction = false;
        (waitToMovingToCover, actualtime) = (true, 0f);
    }
}
