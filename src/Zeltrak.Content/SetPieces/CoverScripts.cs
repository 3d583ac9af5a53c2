namespace Zeltrak.Content.SetPieces;

/// <summary>Scripts on the hero's covers that act on him: pin him down, free him, move him when he is hurt, or punish him.</summary>
public static class CoverScripts
{
    /// <summary>
    /// He cannot fire or aim here, and after some seconds the next wave starts and takes him on to his front cover, whether or
    /// not the enemies of this one are dead.
    /// </summary>
    public static void Pinned(this SpawnPlayerValues cover, float seconds, int wave)
    {
        cover.Object.Add(new DisableShootingControls());
        cover.Object.Add(new ForceChangeCover { delay = seconds, ValidWave = wave + 1 });
    }

    /// <summary>He may fire and aim again from here.</summary>
    public static void Freed(this SpawnPlayerValues cover) => cover.Object.Add(new EnableShooting());

    /// <summary>Once he has lost health here, he leaves the scope and moves to a neighbouring cover.</summary>
    public static void GivesWayWhenHit(this SpawnPlayerValues cover, MoveOnHit.ChangeCoverType to, float lookEvery = 0.5f) =>
        cover.Object.Add(new MoveOnHit { Change = to, PollingFrequency = lookEvery });

    /// <summary>He comes out of the sniper scope when he arrives.</summary>
    public static void DropsScope(this SpawnPlayerValues cover) => cover.Object.Add(new HideScope());

    /// <summary>Reaching this cover before the mission's main objective is met deals him a lethal hit from the enemy.</summary>
    public static void DeadlyUntilWon(this SpawnPlayerValues cover, SceneController director) =>
        cover.Object.Add(
            new KillIfNotCompleted { SceneController = director, OriginDamage = PlayerControl.origenDamage.enemigo }
        );
}
