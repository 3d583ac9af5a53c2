/*
 * Adjusts enemies and the player to the strength of the opposition. In the campaign,
 * ChooseDifficulty must run first: it works out difficultyFactor and puts the chapter's curves in
 * MissionTempData.Difficulty, which the overloads for each kind of enemy read through
 * CampaignFactors. In tournaments, applyTournamentModifications prepares a boss and then scales
 * him by the sniper or the assault rules, at a level drawn afresh for each soldier. The enemy's
 * fields are multiplied in place, so a second pass over the same enemy would compound the first.
 */
namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const float ExtraLifePerLoss = 300f;
    private const int MostLossesAided = 5;

    /// <summary>How far the player is below the recommended level: the position on the chapter's difficulty curves. It may pass 1.</summary>
    public float difficultyFactor;

    public void applyCampaignDifficultyModifications(EnemyController enemy, float normalizedDifficulty)
    {
        // Three factors are read at one position: damage drives both damage fields, precision the
        // chance to hit, and life the soldier's damage_objetive. A damage factor of 0.8 turns 50
        // into 40.
        var (damage, precision, life) = CampaignFactors(normalizedDifficulty);
        enemy.potencia_damageToPlayer *= damage;
        enemy.damage *= damage;
        enemy.probabilidad_damageToPlayer *= precision;
        enemy.damage_objetive *= life;
    }

    public void applyCampaignDifficultyModifications(MechController enemy, float normalizedDifficulty)
    {
        // The life factor is dropped, so a mech's health is not changed here.
        var (damage, precision, _) = CampaignFactors(normalizedDifficulty);
        enemy.damageToApply *= damage;
        enemy.probabilidad_damageToPlayer *= precision;
    }

    public void applyCampaignDifficultyModifications(dronController enemy, float normalizedDifficulty) =>
        ScaleMachine(
            normalizedDifficulty,
            ref enemy.damageToApply,
            ref enemy.damage_global,
            ref enemy.probabilidad_damageToPlayer
        );

    public void applyCampaignDifficultyModifications(MutantController enemy, float normalizedDifficulty) =>
        ScaleMachine(
            normalizedDifficulty,
            ref enemy.damageToApply,
            ref enemy.damage_global,
            ref enemy.probabilidad_damageToPlayer
        );

    public void applyCampaignDifficultyModifications(SpiderController enemy, float normalizedDifficulty)
    {
        ScaleMachine(
            normalizedDifficulty,
            ref enemy.damageToApply,
            ref enemy.damage_global,
            ref enemy.probabilidad_damageToPlayer
        );
        // The railgun has a damage value of its own that ScaleMachine does not receive, so the
        // same factor is applied to it separately.
        enemy.RailgunDamage *= CampaignFactors(normalizedDifficulty).Damage;
    }

    public void applyCampaignDifficultyModifications(CustomEnemy enemy, float normalizedDifficulty)
    {
        ScaleMachine(normalizedDifficulty, ref enemy.Damage, ref enemy.InitialHealth, ref enemy.DamageProbability);
        // Current health takes the factor that ScaleMachine gave the initial health, which keeps
        // their ratio: with 0.8, 50 of 100 becomes 40 of 80.
        enemy.CurrentHealth *= CampaignFactors(normalizedDifficulty).Damage;
    }

    public void applyTournamentModifications(EnemyController myenemycontroller, EnemyData myenemy)
    {
        // The boss comes first because his life is assigned, not multiplied; done after the
        // scaling, it would wipe out the factor applied to it.
        if (myenemycontroller.isBoss)
            MakeTournamentBoss(myenemycontroller, myenemy);
        if (Definition.mode_player == MissionConfigData.list_modes_player.sniper)
            applySniperTournamentModifications(myenemycontroller);
        else
            applyAssaultTournamentModifications(myenemycontroller);
    }

    public void applyAssaultTournamentModifications(EnemyController myenemycontroller)
    {
        var (curves, position) = RollOpponentLevel();
        // Both factors stop at 1, so a high point on the curves leaves the soldier with his own
        // values rather than strengthening him. The damage factor also serves as his precision.
        var damage = MathF.Min(1f, curves.FactorDamageRelative.Evaluate(position));
        var frequency = MathF.Min(1f, curves.FactorFrequencyRelative.Evaluate(position));
        ScaleTournamentSoldier(myenemycontroller, damage, precision: damage);
        // Dividing by a frequency below 1 lengthens the interval: at 0.5, a value of 2 becomes 4.
        myenemycontroller.frecuencyShootMin /= frequency;
        myenemycontroller.frecuencyShootMax /= frequency;
    }

    public void applySniperTournamentModifications(EnemyController myenemycontroller)
    {
        var (curves, position) = RollOpponentLevel();
        // Unlike the assault rules, nothing is capped at 1 here, precision and aiming error have
        // curves of their own, and the timing values are multiplied by the frequency factor
        // instead of divided.
        var frequency = curves.FactorFrequencyRelative.Evaluate(position);
        ScaleTournamentSoldier(
            myenemycontroller,
            curves.FactorDamageRelative.Evaluate(position),
            curves.FactorPrecissionRelative.Evaluate(position)
        );
        myenemycontroller.frecuencyShootDurationMin *= frequency;
        myenemycontroller.frecuencyShootDurationMax *= frequency;
        myenemycontroller.SniperShootFrequency *= frequency;
        myenemycontroller.SniperPrecissionError *= curves.FactorErrorRelative.Evaluate(position);
    }

    /// <summary>Helps a player who has lost this mission and never won it.</summary>
    public void applyTorpeModifications()
    {
        var losses = SavedData.LoadInt(MissionKey("_nplayed_NOK_NCR"), 0);
        if (SavedData.LoadInt(MissionKey("_nplayed_OK"), 0) != 0 || losses < 1)
            return;
        // The least life is drawn from a higher range after a second loss; from the third on, the
        // range stays at 0.2 to 0.25.
        var leastLife = losses switch
        {
            1 => Dice.Range(0.1f, 0.15f),
            2 => Dice.Range(0.15f, 0.25f),
            _ => Dice.Range(0.2f, 0.25f),
        };
        if (!myplayercontrol.IsAlive)
            return;
        // The extra life stops growing at five losses: two give 600, and seven give 1500, the same
        // as five. The true count is still recorded in the line below.
        myplayercontrol.actual_life += ExtraLifePerLoss * Math.Min(losses, MostLossesAided);
        myplayercontrol.NumPlayedNoOK_Previously = losses;
        myplayercontrol.NumPlayedOK_Previously = 0;
        myplayercontrol.valorminLife = leastLife;
    }

    /// <summary>Turns the squad's upgrades into the factors that the fight reads.</summary>
    public void ApplyMejorasEquipo() => TeamFactor.ApplySquadSkills();

    private void ChooseDifficulty()
    {
        var rebalanced = Garrovar.isUserWithABTest_BigBalance01;
        // A player at or above the recommended level gets 0. One who is 15 levels short gets 0.5
        // with the divisor of 30, and 1 with that of 15.
        difficultyFactor = Math.Max(0, CombatLevelRecommended - tuCombatLevel) / (rebalanced ? 30f : 15f);
        // Curves already in place are kept, and tournaments and events take none from a chapter.
        // The factor above is set in every case.
        if (MissionTempData.Difficulty.IsAlive || Definition.IsMissionTournament || Definition.IsEventMission)
            return;
        // Chapters are numbered from 1 and the list from 0. MissionIndices.Faults reports a number
        // outside the list, with the same exemption for tournaments and events.
        var chapter = AssetStore.Load<DataChapters>("Data/chapters_list").chapterslist[Definition.capitulo_id - 1];
        MissionTempData.Difficulty = rebalanced ? chapter.Difficulty_TestAB : chapter.Difficulty;
    }

    /// <summary>
    /// With no curves chosen, each factor is 1, so the multiplications leave the enemy as it was.
    /// </summary>
    private static (float Damage, float Precision, float Life) CampaignFactors(float position) =>
        MissionTempData.Difficulty is { } curves
            ? (
                curves.FactorDamageRelative.Evaluate(position),
                curves.FactorPrecissionRelative.Evaluate(position),
                curves.FactorLifeRelative.Evaluate(position)
            )
            : (1f, 1f, 1f);

    /// <summary>Only soldiers follow the life curve; the health of the others follows the damage curve.</summary>
    private static void ScaleMachine(float position, ref float damage, ref float health, ref float hitChance)
    {
        // The values come by reference, so the enemy's own fields change and the caller has
        // nothing to assign back.
        var factors = CampaignFactors(position);
        damage *= factors.Damage;
        health *= factors.Damage;
        hitChance *= factors.Precision;
    }

    /// <summary>
    /// Life follows the damage factor here, not a curve of its own; only the hit chance can be
    /// given a different one.
    /// </summary>
    private static void ScaleTournamentSoldier(EnemyController soldier, float damage, float precision)
    {
        soldier.potencia_damageToPlayer *= damage;
        soldier.damage *= damage;
        soldier.damage_objetive *= damage;
        soldier.probabilidad_damageToPlayer *= precision;
    }

    private void MakeTournamentBoss(EnemyController boss, EnemyData data)
    {
        // The opponent's data must be set by now. The life is twice the level held at this moment,
        // before the scaling that follows draws a new one.
        boss.damage_objetive = 2 * TournamentMissionTempData.opponentData!.LevelCombat;
        // Each tour's path name is resolved to points in the scene, and tours that yield no points
        // are left out, so the component receives only tours with somewhere to go.
        boss.Object.Add<BossEnemyTournament>().tourpath_list =
        [
            .. data
                .tourpath_list.Select(tour => new BossEnemyTournament.tourpathtr
                {
                    TeleportToFirstPoint = tour.TeleportToFirstPoint,
                    ForceToReachTheCover = tour.ForceCover,
                    pathtr = FindPathPoints(tour.path),
                })
                .Where(tour => tour.pathtr.Count > 0),
        ];
    }

    /// <summary>Draws the opponent's level anew around the player's, and gives its position on the tournament's curves.</summary>
    private static (TournamentOpponentDifficultyLevel Curves, float Position) RollOpponentLevel()
    {
        var curves = TournamentMissionTempData.DifficultyParams!;
        var lowest = TournamentMissionTempData.player_lc - curves.EasyLevelCombat;
        var highest = TournamentMissionTempData.player_lc + curves.HardLevelCombat;
        // The level drawn is also stored in the opponent's data, so after several soldiers it
        // holds the last draw. With a player at 100, an easy margin of 20 and a hard one of 30, it
        // lies between 80 and 130, and 105 is halfway.
        var level = TournamentMissionTempData.opponentData!.LevelCombat = Dice.Range(lowest, highest);
        return (curves, float.InverseBlend(lowest, highest, level));
    }
}
