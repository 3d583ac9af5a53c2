namespace Zeltrak.Playtest.Checks;

/// <summary>The loaded mission's file fits the open scene: its points exist, its ways are clear and its soldiers can be seen.</summary>
public sealed class MissionLayoutRule(LevelCache level)
{
    private const int FirstMissionSceneIndex = 8;
    private const float BodyRadius = 0.2f;
    private const float SidestepFromHighCover = 0.75f;

    private static readonly Vector3 Eye = new(0.75f, 1.6f, 0f);
    private static readonly Vector3 Head = new(0f, 1.5f, 0f);
    private static readonly Vector3 Hips = new(0f, 0.8f, 0f);
    private static readonly LayerMask Scenery = LayerMask
        .All.Without(CombatLayers.NoImpactEffect)
        .Without(CombatLayers.Glass)
        .Without(CombatLayers.Unswept);

    private static MissionConfigData Mission => MLoadMission.missionconfigData;

    private static bool IsRide =>
        Mission.HelicopterPath is not null || Mission.dronePath is not null || Mission.JeepPlayerPath > 0;

    /// <summary>
    /// The waves that end by a timer, or by a script that forces the next wave: that is the last wave below its
    /// <c>ValidWave</c>, since it acts only in the waves before that.
    /// </summary>
    public IEnumerable<int> ForcedWaves =>
        Stops()
            .Index()
            .Where(stop => stop.Item.ForzarSiguienteOleadaEn != 0)
            .Select(stop => stop.Index)
            .Concat(Scene.FindAll<ForceChangeCover>().Select(script => script.ValidWave - 1))
            .Concat(Scene.FindAll<ForceChangeCoverFromSupport>().Select(script => script.ValidWave - 1));

    public IEnumerable<string> Faults() =>
        [
            .. SceneFaults(),
            .. HeroFaults(),
            .. MissionFileRule.Soldiers.SelectMany(FaultsOf),
            .. OtherFaults(),
            .. DrillFaults(),
            .. SpiderMissionRule.Faults(),
        ];

    /// <summary>
    /// How far from the hero's first cover a newcomer finds a soldier of a tournament's opening turn in time: the near and
    /// middle rows of a firing drill.
    /// </summary>
    private const float DrillOpeningReach = 20f;

    /// <summary>
    /// A tournament match runs against its clock from the first second, and a newcomer spends it finding the men who open it.
    /// One who holds a high cover beyond the middle rows shows only as he steps out to fire, a few pixels wide for a moment,
    /// and is hidden whole in between: the newcomer is still looking for him when the opponent's score runs away.
    /// </summary>
    private IEnumerable<string> DrillFaults()
    {
        if (!Mission.IsMissionTournament || Stops() is not [var first, ..])
            yield break;
        foreach (var soldier in MLoadMission.enemiesData.Where(soldier => soldier is { oleada_asignada: 0, turno_en_oleada: 0 }))
        foreach (var name in soldier.Covers_Preferentes.Take(1))
        {
            if (
                level.CoversCache.GetValueOrDefault(name) is { isCoverUp: true } cover
                && Vector3.Distance(first.Object.Position, cover.Object.Position) is var metres and > DrillOpeningReach
            )
                yield return FormattableString.Invariant(
                    $"{MissionFileRule.NameOf(soldier)}: he opens a timed match from the high cover '{name}', {metres:F0} m from the hero, past the {DrillOpeningReach:F0} m in which a newcomer finds the opening turn before the clock runs away"
                );
        }
    }

    private static IEnumerable<string> SceneFaults()
    {
        if (SceneLoader.Active.BuildIndex < FirstMissionSceneIndex)
            yield return "scene: the menus' watchdog would leave a scene with this build index";
        if (Scene.Find<InGameHUD>() is null || Scene.Find<GameControlsUI>() is null || Scene.Find<TIMESCALING>() is null)
            yield return "scene: it needs the HUD, the controls and the time scaling";
    }

    /// <summary>What a walker would run into between two points, if anything, going through the doors that stand open.</summary>
    private static string? Obstacle(Vector3 from, Vector3 to, IReadOnlyCollection<SceneObject> open) =>
        Cast.SphereAll(from + Hips, BodyRadius, to - from, Vector3.Distance(from, to), Scenery)
            .Where(hit => !IsSensor(hit) && !IsOpenDoor(hit.Object!, open))
            .Select(Describe)
            .FirstOrDefault();

    /// <summary>The volume in which an automatic door feels who walks into it.</summary>
    private static bool IsSensor(RayHit hit) => hit.Collider!.IsTrigger && hit.Object!.Get<AperturaPuertasTrigger>() is not null;

    /// <summary>A leaf of a door that has slid open, or any part of a door that has been blown in.</summary>
    private static bool IsOpenDoor(SceneObject part, IReadOnlyCollection<SceneObject> open) =>
        (IsDoorLeaf(part) && open.Contains(DoorOf(part)!))
        || part.GetInParents<AnimExplodeDoorLab>() is { } blown
            && open.Contains(blown.Object)
            && part.IsInside(blown.puerta_original);

    private static string Describe(RayHit hit) => $"'{hit.Object?.Name}' at {hit.Point:F1}";

    private static IEnumerable<string> Obstacles(IEnumerable<SceneObject> way, IReadOnlyCollection<SceneObject>? open = null) =>
        way.Zip(way.Skip(1), (from, to) => Obstacle(from.Position, to.Position, open ?? [])).OfType<string>().Take(1);

    /// <summary>
    /// The doors that are open by the time a walker passes: those that the hero's arrival at an earlier stop opens, and at
    /// this stop those whose opening is over before the walker sets off; doors that open by themselves, or are blown in, once
    /// their time has passed; and automatic doors, which open for soldiers. A door opened only by a switch stays shut, since
    /// the switch may never be shot; soldiers walk through shut leaves. Seconds count from the stop's start, which for the
    /// timed doors is taken as the mission's.
    /// </summary>
    private static List<SceneObject> OpenDoors(List<SpawnPlayerValues> stops, int stop, float setsOffAfter)
    {
        List<SceneObject> open = [];
        foreach (var (index, cover) in stops.Index().Take(stop + 1))
        foreach (var opener in cover.Object.GetAll<OpenDoorSmartObject>())
        {
            var opens =
                opener.Door is { } door ? (door.Object, door.AperturaAnimation.Clip?.Length ?? 0f)
                : opener.DoorAnim is { } slider ? (slider.Object, SlideSeconds(slider))
                : default;
            if (opens.Object is not null && (index < stop || opener.Delay + opens.Item2 <= setsOffAfter))
                open.Add(opens.Object);
        }
        var later = stop > 0 ? float.PositiveInfinity : setsOffAfter;
        foreach (var slider in Scene.FindAll<AperturaPuertas>())
            if (slider.Enabled && slider.RetardoApertura + SlideSeconds(slider) <= later)
                open.Add(slider.Object);
        foreach (var blown in Scene.FindAll<AnimExplodeDoorLab>())
            if (blown.ExplosionOnTime + BlowingSeconds <= later)
                open.Add(blown.Object);
        open.AddRange(Scene.FindAll<AperturaPuertasTrigger>().Select(automatic => automatic.Object));
        return open;
    }

    /// <summary>From the blast to the leaves' being gone.</summary>
    private const float BlowingSeconds = 0.1f;

    /// <summary>The leaves of a sliding door reach their open places after this share of the ease's length.</summary>
    private const float SlideShare = 0.3702f;

    private static float SlideSeconds(AperturaPuertas door) =>
        door.AperturaAnimation?.Clip?.Length ?? SlideShare * door.TiempoAperturaPuerta;

    /// <summary>The covers at which the hero fights, wave by wave.</summary>
    private List<SpawnPlayerValues> Stops()
    {
        List<SpawnPlayerValues> chain = [];
        for (
            var cover = level.SpawnsCache.GetValueOrDefault(Mission.SpawnPlayer);
            cover is not null && !chain.Contains(cover);
            cover = cover.nextSpawnPlayerFront
        )
            chain.Add(cover);
        return chain.FindAll(cover => !cover.AutoNextSpawn);
    }

    private IEnumerable<string> HeroFaults()
    {
        if (
            level.SpawnsCache.GetValueOrDefault(Mission.SpawnPlayer)
            is not { AutoNextSpawn: true, nextSpawnPlayerFront: not null }
        )
            yield return $"SpawnPlayer: '{Mission.SpawnPlayer}' must be a cover with an intro run";
        foreach (var cover in level.LevelSpawns)
        {
            if (cover.pitch_min > 0 || cover.pitch_max < 0)
                yield return $"cover '{cover.Object.Name}': its pitch limits exclude level aim";
            if (cover.nextSpawnPlayerFront is not { } front)
                continue;
            if (cover.nextSpawnPlayerFront_CameraPoints.Count == 0)
                yield return $"cover '{cover.Object.Name}': its front move needs camera points";
            if (cover.jumping || cover.isvault || cover.isHanging || IsRide)
                continue;
            // He runs on once the wave is over, so every door that his arrival here opened has had its time.
            var stops = Stops();
            var stop = stops.FindIndex(known => known.Object.Name.StartsWith(WavePrefix(cover), StringComparison.Ordinal));
            var open = stop < 0 ? [] : OpenDoors(stops, stop, float.PositiveInfinity);
            foreach (var obstacle in Obstacles([cover.Object, .. cover.nextSpawnPlayerFront_interpoints, front.Object], open))
                yield return $"cover '{cover.Object.Name}': the run from it hits {obstacle}";
        }
    }

    private IEnumerable<string> FaultsOf(EnemyData soldier)
    {
        var unknown = Unknown([.. soldier.inital_Path, .. soldier.tourpath_list.SelectMany(tour => tour.path)])
            .Concat(
                soldier
                    .Covers_Preferentes.Where(name => !level.CoversCache.ContainsKey(name))
                    .Select(name => $"there is no cover '{name}'")
            )
            .ToList();
        return (unknown.Count > 0 ? unknown : PlaceFaults(soldier)).Select(fault =>
            $"{MissionFileRule.NameOf(soldier)}: {fault}"
        );
    }

    private IEnumerable<string> PlaceFaults(EnemyData soldier)
    {
        var path = soldier.inital_Path.ConvertAll(name => level.PathsPointsCache[name]);
        var covers = soldier.Covers_Preferentes.ConvertAll(name => level.CoversCache[name]);
        if (path.Count == 0 && covers.Count > 0 && soldier.IsMovingToCoverOnShoot)
            yield return "he starts in his cover, and never fires with IsMovingToCoverOnShoot";
        if (soldier.tourpath_list.Count > 0 && !soldier.IsInitialWalking)
            yield return "he takes cover after a tour path only with IsInitialWalking";
        if (soldier.tourpath_list.Count > 0 && covers.Count <= soldier.tourpath_list.Count)
            yield return "he needs one more cover than tour paths";
        if (covers.Exists(cover => !cover.mission_asociada.Contains(Mission.missionstring)))
            yield return "a cover of his does not list this mission";
        if (soldier.JeepPath != "" || soldier.isinitialclimbing)
            yield break;
        var stops = Stops();
        var wave = Math.Min(soldier.oleada_asignada, stops.Count - 1);
        // A later turn waits for kills, and is taken to come once the doors of its stop have opened.
        var setsOff = soldier.turno_en_oleada > 0 ? float.PositiveInfinity : soldier.retardoStart;
        foreach (var obstacle in Obstacles(path, wave < 0 ? [] : OpenDoors(stops, wave, setsOff)))
            yield return $"his path hits {obstacle}";
        if (IsRide || soldier.isZombie || stops.Count == 0)
            yield break;
        var stop = stops[wave];
        foreach (var post in covers.Select(cover => cover.Object).Concat(path.TakeLast(1)))
        {
            if (SightFault(stop, post) is { } fault)
                yield return $"from '{stop.Object.Name}', '{post.Name}' is {fault}";
        }
        foreach (var hero in Alongside(stop))
        foreach (var cover in covers.Where(cover => !cover.isCoverUp))
            if (BurstFault(hero, cover.Object) is { } fault)
                yield return $"a burst from '{hero.Object.Name}' at '{cover.Object.Name}' strikes {fault}";
    }

    /// <summary>
    /// The covers that the hero can step to at a stop: the stop itself and those to its left and right, unless the stop keeps
    /// him where he is.
    /// </summary>
    private static List<SpawnPlayerValues> Alongside(SpawnPlayerValues stop)
    {
        List<SpawnPlayerValues> line = [stop];
        if (stop.Object.Get<DisableCoverChange>() is not null)
            return line;
        foreach (
            var step in (Func<SpawnPlayerValues, SpawnPlayerValues?>[])[c => c.nextSpawnPlayerLeft, c => c.nextSpawnPlayerRight]
        )
            for (var next = step(stop); next is not null && !line.Contains(next) && next.ObjetoPadre is null; next = step(next))
                line.Add(next);
        return line;
    }

    /// <summary>Where a soldier's head shows over a low cover as he rises to fire.</summary>
    private const float OverTheTop = 0.3f;

    /// <summary>The rounds' tube: a round sweeps a little sphere, and a burst spreads a little about the sights.</summary>
    private const float BurstRadius = 0.06f;

    /// <summary>
    /// Near either end the rounds pass over the hero's own cover and strike the soldier's, which is what a cover is for; so the
    /// check leaves out that much of the line at each end.
    /// </summary>
    private const float CoverStretch = 1.6f;

    /// <summary>How near his post the prop of a soldier's low cover stands, and how high its top can be.</summary>
    private const float PropReach = 1.2f,
        LowCoverTop = 1.8f;

    /// <summary>
    /// What a burst from the hero's risen eye, aimed just over a soldier's low cover, meets in between: a prop there takes
    /// the rounds and the burst misses with the sights on him. Null when nothing does, or when the soldier is out of the aim.
    /// </summary>
    private static string? BurstFault(SpawnPlayerValues from, SceneObject post)
    {
        if (from.ObjetoPadre is not null || SightFault(from, post) is not null)
            return null;
        var foot = post.ToWorld(Vector3.Zero).Y;
        var tops = Cast.Overlap(post.ToWorld(new(0f, 0.5f, 0f)), PropReach, Scenery)
            .Where(prop => !prop.IsTrigger)
            .Select(prop => prop.Bounds.Max.Y)
            .Where(top => top > foot + 0.3f && top < foot + LowCoverTop)
            .ToList();
        if (tops.Count == 0)
            return null;
        var top = tops.Max();
        var eye = from.Object.ToWorld(Eye);
        var aim = post.ToWorld(Vector3.Zero) with { Y = top + OverTheTop };
        var length = Vector3.Distance(eye, aim) - 2 * CoverStretch;
        if (length <= 0f)
            return null;
        var along = (aim - eye).Normalized;
        return Cast.SphereAll(eye + along * CoverStretch, BurstRadius, along, length, Scenery)
            .Where(hit => !IsSensor(hit) && !IsDoorLeaf(hit.Object!) && !GivesWay(eye, hit.Object!))
            .Select(Describe)
            .FirstOrDefault();
    }

    private static string? SightFault(SpawnPlayerValues from, SceneObject post)
    {
        var aside = post.Get<CoberturaEnemy>() is { isCoverUp: true } ? SidestepFromHighCover : 0f;
        var (eye, head) = (from.Object.ToWorld(Eye), post.ToWorld(Head with { X = aside }));
        var aim = Quaternion.Look(from.Object.ToLocal(head) - Eye).EulerAngles;
        var (pitch, yaw) = (float.AngleDifference(0f, aim.X), float.AngleDifference(0f, aim.Y));
        if (from.ObjetoPadre is not null)
            return null;
        if (yaw < from.yaw_min || yaw > from.yaw_max || pitch < from.pitch_min || pitch > from.pitch_max)
            return "beyond the limits of the aim";
        return
            Cast.Line(eye, head, out var hit, Scenery)
            && !IsDoorLeaf(hit.Object!)
            && !IsSensor(hit)
            && !GivesWay(eye, hit.Object!)
            ? $"hidden by {Describe(hit)}"
            : null;
    }

    /// <summary>A wall of force falls when its switch is shot, so it hides nothing from an eye that sees that switch.</summary>
    private static bool GivesWay(Vector3 eye, SceneObject part) =>
        part.GetInParents<DestructibleShieldWall>() is { } wall
        && wall.shieldobj == part
        && Scene
            .FindAll<DestructionSimple>()
            .Any(wiring =>
                wiring.functionToActivateOnDestroyed == wall
                && wiring.mycollider is { } box
                && (!Cast.Line(eye, box.Bounds.Center, out var block, Scenery) || block.Object!.IsInside(wiring.Object))
            );

    private static bool IsDoorLeaf(SceneObject part) => part.Name is "Left" or "Right" && DoorOf(part) is not null;

    /// <summary>The object of whatever opens the door that a part belongs to.</summary>
    private static SceneObject? DoorOf(SceneObject part) =>
        (
            part.GetInParents<Door>() as Component
            ?? part.GetInParents<AperturaPuertas>()
            ?? (Component?)part.GetInParents<AperturaPuertasTrigger>()
        )?.Object;

    private IEnumerable<string> OtherFaults()
    {
        foreach (var civilian in MissionFileRule.Civilians)
        {
            var way = civilian.inital_Path.Select(level.PathsPointsCache.GetValueOrDefault).OfType<SceneObject>();
            foreach (
                var fault in Unknown([.. civilian.inital_Path, .. civilian.CaminoFuga])
                    .Concat(Obstacles(way).Select(obstacle => $"his path hits {obstacle}"))
            )
                yield return $"Civil {civilian.Id}: {fault}";
        }
        foreach (var machine in MissionFileRule.Machines)
        foreach (var fault in Unknown(machine.inital_Path))
            yield return $"{machine.prefab_name} {machine.Id}: {fault}";
        foreach (var spider in MLoadMission.SpidersData.Where(spider => Scene.Find(spider.Spawn) is null))
            yield return $"spider {spider.Id}: there is no point '{spider.Spawn}'";
        foreach (var data in MissionFileRule.Spawners)
        {
            if (Scene.Find(data.Name)?.Get<Spawner>() is not { } spawner || spawner.mission != Mission.missionstring)
                yield return $"spawn '{data.Name}': the scene has no such spawner for this mission";
            else if (spawner.IsActivo && data.Frequency > 0)
                yield return $"spawn '{data.Name}': the waves start only a spawner whose IsActivo is clear";
        }
    }

    /// <summary>"wave 2 " for the covers of the third fight, which are called "wave 2 left" and so on.</summary>
    private static string WavePrefix(SpawnPlayerValues cover) => string.Join(' ', cover.Object.Name.Split(' ').Take(2)) + " ";

    private IEnumerable<string> Unknown(IEnumerable<string> points) =>
        points.Where(name => !level.PathsPointsCache.ContainsKey(name)).Select(name => $"there is no point '{name}'");
}
