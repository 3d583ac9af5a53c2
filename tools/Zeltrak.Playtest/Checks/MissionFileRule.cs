namespace Zeltrak.Playtest.Checks;

/// <summary>What the loaded mission's file must get right by itself. Bad data would lock the mission without a word.</summary>
public static class MissionFileRule
{
    private const int MostObjectives = 3;

    /// <summary>Nearly any shot would be taken for the one that meets these.</summary>
    private static readonly int[] NeverFirst = [6, 7, 8, 12, 16, 18, 21, 24];

    /// <summary>Nothing counts destroyed objects by kind.</summary>
    private static readonly int[] NeverMet = [2, 7];

    /// <summary>The tip on a sentry's alarm, which a mission begun with the alarm raised would belie.</summary>
    private const string AlarmTip = "HINT_ALARM";

    /// <summary>The campaign's first missions, which teach a newcomer where soldiers stand before he finds them unaided.</summary>
    private const int TrainingMissions = 6;

    /// <summary>
    /// The fastest that a walker of a newcomer's scope mission may pace (the file's speed; 0.4 is about 1.1 m a second): one
    /// who goes faster crosses the zoomed view before a hand new to the scope has led him.
    /// </summary>
    public const float NewcomersScopeWalk = 0.4f;

    private static MissionConfigData Mission => MLoadMission.missionconfigData;

    /// <summary>The soldiers of the file itself and of its spawners' slots.</summary>
    public static IEnumerable<EnemyData> Soldiers =>
        MLoadMission.enemiesData.Concat(MLoadMission.EnemySpawnersData.SelectMany(spawner => spawner.Slots));

    public static IEnumerable<CivilData> Civilians =>
        MLoadMission.civilesData.Concat(MLoadMission.CivilSpawnersData.SelectMany(spawner => spawner.Slots));

    public static IEnumerable<MachineData> Machines =>
        [.. MLoadMission.MechsData, .. MLoadMission.DronesData, .. MLoadMission.mutantsData];

    public static IEnumerable<SpawnerData> Spawners =>
        [.. MLoadMission.EnemySpawnersData, .. MLoadMission.CivilSpawnersData, .. MLoadMission.SpiderSpawnersData];

    public static string NameOf(EnemyData soldier) =>
        $"Enemigo {soldier.Id} ({soldier.prefab_name} of wave {soldier.oleada_asignada})";

    public static IEnumerable<string> Faults(IEnumerable<int> forcedWaves) =>
        [
            .. PlayerFaults(),
            .. ObjectiveFaults(),
            .. RewardFaults(),
            .. TemplateFaults(),
            .. RideFaults(),
            .. SpawnerFaults(),
            .. WaveFaults([.. forcedWaves]),
            .. NewcomerFaults(),
        ];

    /// <summary>
    /// A mission that a newcomer may meet before he has learned to find soldiers unaided marks one of those who open it:
    /// otherwise he looks for figures a few pixels tall across a place that he has never seen. Those are the training
    /// missions and every event's, which the clock opens whatever the campaign's progress, each day of it once the day before
    /// is won. It marks each of its dead too:
    /// one walks up to the hero's cover and claws or grabs him over it, and while the marks hold a newcomer's eye on the soldiers,
    /// an unmarked one is taken for a passer-by until the hero lies dead. Where such a mission is fought
    /// in the scope, its walkers stroll, and each stands still where his way ends: a hand new to the scope seldom leads a
    /// man who never stops, and one who keeps watch at the end of his walk can be taken there.
    /// </summary>
    private static IEnumerable<string> NewcomerFaults()
    {
        if (WhyNewcomersMeet(Mission.missionstring) is not { } why)
            yield break;
        var opening = MLoadMission.enemiesData.FindAll(soldier => soldier is { oleada_asignada: 0, turno_en_oleada: 0 });
        if (opening.Count > 0 && !opening.Exists(soldier => soldier.hasTargetMark))
            yield return $"Enemigos: {why}, so a newcomer meets it, and no soldier of its first turn has a target mark";
        foreach (var dead in Soldiers.Where(soldier => soldier is { isZombie: true, hasTargetMark: false }))
            yield return $"{NameOf(dead)}: {why}, so a newcomer meets it, and this dead man, whom no cover keeps from the hero, has no target mark";
        if (Mission.mode_player != MissionConfigData.list_modes_player.sniper)
            yield break;
        foreach (var walker in Soldiers.Where(soldier => soldier.IsLoopingWay && soldier.speed_interpoints > NewcomersScopeWalk))
            yield return FormattableString.Invariant(
                $"{NameOf(walker)}: {why}, so a newcomer fights it in the scope, and he paces at {walker.speed_interpoints}, above {NewcomersScopeWalk}"
            );
        foreach (var walker in Soldiers.Where(soldier => soldier is { IsInitialWalking: true, IsLoopingWay: true }))
            yield return $"{NameOf(walker)}: {why}, so a newcomer fights it in the scope, and he walks a loop that never stands him still: let him walk out and keep watch where his way ends";
    }

    private static string? WhyNewcomersMeet(string id)
    {
        if (MLoadMission.GetListMissionsFromChapterString(1).Take(TrainingMissions).Contains(id))
            return $"it is one of the campaign's first {TrainingMissions}";
        var opened = AssetStore
            .Load<DataEventsList>(DataEventsList.AssetPath)
            .list_events.Find(happening =>
                happening.list_chapters.Exists(day => day.list_missions.Exists(mission => mission.MissionFile == id))
            );
        return opened is null ? null : $"it is a mission of the event '{opened.EventKey}', which the clock opens";
    }

    private static IEnumerable<string> PlayerFaults()
    {
        if (Mission.IsMissionTournament && !Mission.isInitialDetectado)
            yield return "inicio_en_alerta: a tournament's clock runs only once the player is detected";
        if (
            Mission.id_player_forced > 0
            && !LoadCartas.mycharacters.characterslist.Exists(hero => hero.id == Mission.id_player_forced)
        )
            yield return $"id_player_forced: there is no character {Mission.id_player_forced}";
        if (
            Mission.id_weapon_forced > 0
            && !LoadCartas.myweapons.weaponslist.Exists(weapon => weapon.id == Mission.id_weapon_forced)
        )
            yield return $"id_weapon_forced: there is no weapon {Mission.id_weapon_forced}";
        foreach (var neighbour in (string[])[Mission.Previous_mission, Mission.next_mission])
        {
            if (neighbour is not ("" or "menu" or "events") && !AssetStore.Has<TextAsset>($"missions/{neighbour}"))
                yield return $"Player: there is no neighbour '{neighbour}'";
        }
        if (NextInChapter(Mission.missionstring) is { } next && Mission.next_mission != next)
            yield return $"Player: next_mission must be '{next}', which a win here unlocks on the map";
        if (Mission.isInitialDetectado && Mission.tip.Contains(AlarmTip))
            yield return $"tip: {AlarmTip} tells of a sentry raising the alarm, and this mission begins with it raised";
        string[] texts = [Mission.mission_title, Mission.mission_description, .. Mission.tip];
        foreach (var fault in TextKeyRule.Missing(texts.Where(key => key != "" || !Mission.IsMissionTournament)))
            yield return $"Player: {fault}";
    }

    /// <summary>The campaign mission after this one in its chapter, when it has a file.</summary>
    private static string? NextInChapter(string id)
    {
        for (var chapter = 1; MLoadMission.GetListMissionsFromChapterString(chapter) is [_, ..] missions; chapter++)
            if (missions.IndexOf(id) is var place and >= 0)
                return place + 1 < missions.Count && AssetStore.Has<TextAsset>($"missions/{missions[place + 1]}")
                    ? missions[place + 1]
                    : null;
        return null;
    }

    private static IEnumerable<string> ObjectiveFaults()
    {
        var kinds = Mission.objetives.ConvertAll(objective => (int)objective.ObjType);
        if (kinds.Count is 0 or > MostObjectives)
            yield return "Objetivos: a mission has one to three objectives";
        if (Mission.IsEventMission && kinds.Count > 1)
            yield return "Objetivos: an event's briefing names its first objective alone, so an event mission has no other for the fight to add";
        if (kinds is [var first, ..] && NeverFirst.Contains(first))
            yield return $"Objetivos: kind {first} cannot be the first objective";
        foreach (var kind in kinds.Intersect(NeverMet))
            yield return $"Objetivos: nothing counts for kind {kind}";
        foreach (var fault in TextKeyRule.Missing(Mission.objetives.Select(objective => objective.Name)))
            yield return $"Objetivos: {fault}";
    }

    private static IEnumerable<string> RewardFaults() =>
        (
            (int[])
                [
                    .. Mission.cards_potencialrewards,
                    .. Mission.cards_potencialrewards_hard,
                    .. Mission.cards_forzadas_firsttime,
                    .. Mission.cards_forzadas_firsttime_pro,
                ]
        )
            .Where(id => !LoadCartas.allcards!.cards.Exists(card => card.id == id))
            .Select(id => $"Recompensa: there is no card {id}");

    private static IEnumerable<string> TemplateFaults() =>
        (
            (string[])
                [
                    .. MLoadMission.enemiesData.Select(soldier => $"enemies/{soldier.prefab_name}"),
                    .. Soldiers.Where(soldier => !soldier.isZombie).Select(soldier => $"weapons/{soldier.prefab_weapon}"),
                    .. Soldiers.Where(soldier => soldier.JeepPath != "").Select(soldier => soldier.JeepPrefab),
                    .. MLoadMission.civilesData.Select(civilian => $"civiles/{civilian.prefab_name}"),
                    .. MLoadMission.MechsData.Select(mech => $"mechs/{mech.prefab_name}"),
                    .. MLoadMission.DronesData.Select(drone => $"drones/{drone.prefab_name}"),
                    .. MLoadMission.mutantsData.Select(mutant => $"Mutants/{mutant.prefab_name}"),
                    .. MLoadMission.SpidersData.Select(spider => $"Spiders/{spider.prefab_name}"),
                    .. MLoadMission.CustomEnemiesData.Select(enemy => $"Enemies/{enemy.Prefab}"),
                ]
        )
            .Select(name => $"GarrovarPrefabs/{name}")
            .Concat(Spawners.SelectMany(spawner => spawner.Prefabs))
            .Where(path => !AssetStore.Has<Template>(path))
            .Select(path => $"prefab: there is no template '{path}'");

    /// <summary>A ride of no length never moves, and a jeep without a driver never moves off.</summary>
    private static IEnumerable<string> RideFaults()
    {
        if (Mission.JeepPlayerPath < 0 || (Mission.JeepPlayerPath > 0 && Mission.JeepPlayerTime <= 0f))
            yield return "Player: a vehicle ride needs JeepPlayerPath from 1 and JeepPlayerTime above 0";
        if (Mission.JeepPlayerPath > 0 && Mission.JeepPlayerSystem < 0)
            yield return "Player: JeepPlayerSystem counts the scene's vehicle rides from 0";
        foreach (var crew in Soldiers.Where(soldier => soldier.JeepPath != "").GroupBy(soldier => soldier.JeepPath))
        {
            if (!crew.Any(soldier => soldier.JeepActor == "conductor"))
                yield return $"Enemigos: the jeep on '{crew.Key}' has no \"conductor\", so it never moves off";
            if (crew.First().JeepTime <= 0f)
                yield return $"Enemigos: the jeep on '{crew.Key}' needs a JeepTime above 0";
        }
    }

    private static IEnumerable<string> SpawnerFaults()
    {
        foreach (var spawner in Spawners.Where(spawner => spawner.MaxSpawns == 0 && spawner.Frequency > 0))
            yield return $"spawn '{spawner.Name}': it needs maxspawns";
        foreach (
            var spawner in MLoadMission.EnemySpawnersData.Where(spawner =>
                spawner.Slots.Exists(slot => slot.oleada_asignada != spawner.Horde)
            )
        )
            yield return $"spawn '{spawner.Name}': its slots must carry its own wave";
        if (MLoadMission.MechSpawnersData.Count + MLoadMission.DroneSpawnersData.Count > 0)
            yield return "spawn: mech, drone and mutant spawners place nothing";
    }

    private static IEnumerable<string> WaveFaults(List<int> forcedWaves)
    {
        List<(int Wave, int Turn)> announced =
        [
            .. MLoadMission.enemiesData.Select(soldier => (soldier.oleada_asignada, soldier.turno_en_oleada)),
            .. MLoadMission.CustomEnemiesData.Select(enemy => (enemy.Wave, enemy.Turn)),
            .. MLoadMission.FakeData.Select(spawnable => (spawnable.OleadaAsignada, spawnable.TurnoEnOleada)),
        ];
        var victims = Victims().ToList();
        foreach (var (wave, turn) in victims.Select(victim => (victim.Wave, victim.Turn)).Except(announced))
            yield return $"spawnables: wave {wave}, turn {turn} has no soldier, so it needs a spawnable";
        var lastWave = announced.Select(place => place.Wave).DefaultIfEmpty().Max();
        for (var wave = 0; wave <= lastWave; wave++)
        {
            if (forcedWaves.Contains(wave))
                continue;
            var ofWave = victims.FindAll(victim => victim.Wave == wave);
            if (ofWave.Count == 0 && wave < lastWave)
                yield return $"wave {wave} has nothing to kill and is not forced";
            var targets = Mission.enemiesDiedToNextTurno_enOleadaActual.GetValueOrDefault(wave, []);
            for (var turn = 0; turn < ofWave.Select(victim => victim.Turn).DefaultIfEmpty().Max(); turn++)
            {
                var available = ofWave.Where(victim => victim.Turn <= turn).Sum(victim => victim.Kills);
                if (turn >= targets.Count || targets.Take(turn + 1).Sum() > available)
                    yield return $"saltoTurnos: turn {turn} of wave {wave} needs a kill target that can be met";
            }
        }
        foreach (
            var soldier in Soldiers.Where(soldier =>
                soldier.ForceHideOnTime > 0 && !forcedWaves.Contains(soldier.oleada_asignada)
            )
        )
            yield return $"{NameOf(soldier)}: ForceHideOnTime takes him out of a wave that must be cleared";
    }

    /// <summary>Every enemy, with the kills that a turn can count on from him.</summary>
    private static IEnumerable<(int Wave, int Turn, int Kills)> Victims() =>
        [
            .. MLoadMission.enemiesData.Select(soldier =>
                (
                    soldier.oleada_asignada,
                    soldier.turno_en_oleada,
                    soldier.isBoss || soldier.oleada_nacimiento != soldier.oleada_asignada ? 0 : 1
                )
            ),
            .. Machines.Select(machine => (machine.oleada_asignada, machine.turno_en_oleada, machine.isBoss ? 0 : 1)),
            .. MLoadMission.SpidersData.Select(spider => (spider.oleada_asignada, spider.turno_en_oleada, spider.IsBoss ? 0 : 1)),
            .. MLoadMission.CustomEnemiesData.Select(enemy => (enemy.Wave, enemy.Turn, enemy.isBoss ? 0 : 1)),
            .. MLoadMission.EnemySpawnersData.Select(spawner =>
                (spawner.Horde, 0, spawner.MaxSpawns < 0 ? short.MaxValue : spawner.MaxSpawns)
            ),
        ];
}
