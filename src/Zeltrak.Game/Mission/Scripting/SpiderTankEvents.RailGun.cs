namespace Zeltrak.Game.Mission.Scripting;

// From which patches of its path the tank fires.
public sealed partial class SpiderTankEvents
{
    private const int NoPatch = -1;

    /// <summary>The patches that lie between two from which it fires.</summary>
    public int RailGunInBetweenPatches = 3;

    /// <summary>Seconds for which it recovers after a shot, and further seconds before the gun is ready.</summary>
    public float RailGunResumeTime = 3f,
        RailgunPatchTime = 3f;

    /// <summary>The patch of the next shot, and the one at which help is sent before it.</summary>
    public int RailgunPatchIndex = NoPatch,
        spawnIndex;

    public bool railgunTimeReady;

    /// <summary>The path on which those patches were chosen.</summary>
    public LinePath? currentPath;

    private LinePath? WalkedPath => Movement.currentPath?.Curve.IfAlive();
    private LinePatch? RailGunPatch => PatchAt(currentPath, RailgunPatchIndex);

    public bool CanShootRailGun() => railgunTimeReady;

    public void calculateNextShootablePatch()
    {
        Log.Info("Calculating next shotable patch...");
        if (WalkedPath is not { PatchesCount: > 0 } path)
        {
            RailgunPatchIndex = NoPatch;
            return;
        }
        currentPath = path;
        RailgunPatchIndex = path.Loop
            ? ChooseOnLoop(path, Movement.patchData.index)
            : ChooseOnOpenPath(path, Movement.patchData.index);
    }

    public void OnPatch_Change_railgun(LinePatch? p)
    {
        if (p is null)
        {
            Log.Info("OnPatch_Change_railgun: LinePatch Null");
            return;
        }
        var isNewPath = WalkedPath != currentPath;
        if (isNewPath)
            Log.Info("Patch changed. Recalculating the shootable patch");
        if (isNewPath || RailGunPatch is null)
            calculateNextShootablePatch();
        if (RailGunPatch is not { } chosen)
            return;
        Log.Info($"Is current patch shootable? {p.CanShoot}");
        Log.Info($"Can shoot railgun? {railgunTimeReady}");
        Log.Info($"p == Movement.CurrentPath.GetPatch (RailgunPatchIndex)? :{p == chosen}");
        if (p == chosen && p.CanShoot && railgunTimeReady)
            FireRailGun();
    }

    public void OnPatch_Change_Spawn(LinePatch? p)
    {
        var patrols = Movement.currentState == SpiderMovementController.SpiderFSMState.Patrolling;
        if (p is not null && patrols && p == PatchAt(WalkedPath, spawnIndex) && sceneController.isplayingmision)
            RailgunSpawner.Spawn();
    }

    private static LinePatch? PatchAt(LinePath? path, int index) =>
        index >= 0 && index < path?.PatchesCount ? path.GetPatch(index) : null;

    /// <summary>The first patch that can shoot beyond the gap, or else the last such patch that the search met.</summary>
    private int ChooseOnLoop(LinePath path, int standing)
    {
        var (count, chosen) = (path.PatchesCount, NoPatch);
        var patch = (standing + 1) % count;
        for (var passed = 0; passed <= path.PathCount; passed++)
        {
            if (passed >= RailGunInBetweenPatches && path.GetPatch(patch).CanShoot)
                break;
            patch = (patch + 1) % count;
            if (path.GetPatch(patch).CanShoot)
                chosen = patch;
        }
        Log.Info(
            chosen < 0
                ? "calculateNextShootablePatch: shootIdx Menor de CERO"
                : $"calculateNextShootablePatch:  shootIdx= {chosen}"
        );
        if (chosen >= 0)
            spawnIndex = (chosen + count - 1) % count;
        return chosen;
    }

    /// <summary>The last patch that can shoot within the gap.</summary>
    private int ChooseOnOpenPath(LinePath path, int standing)
    {
        var (first, chosen) = (Math.Max(standing, 0), NoPatch);
        for (var patch = first; patch < Math.Min(path.PatchesCount, first + RailGunInBetweenPatches); patch++)
            if (path.GetPatch(patch).CanShoot)
                chosen = patch;
        if (chosen >= 0)
            spawnIndex = chosen > RailgunPatchIndex + 1 ? chosen - 1 : chosen;
        return chosen;
    }

    private void FireRailGun()
    {
        if (sceneController.isplayingmision)
        {
            Spider.ShootRailGun(sceneController.myplayercontrol.tr, RailGunResumeTime);
            Run(WaitAndBlipShield(0f, RailGunResumeTime + SpiderAim.RailGunAnimTime));
        }
        calculateNextShootablePatch();
        railgunTimeReady = false;
        Run(railgunReadyTimer(RailGunResumeTime + RailgunPatchTime));
    }

    private IEnumerator railgunReadyTimer(float time)
    {
        Log.Info("railgunReadyTimer start!");
        yield return Wait.Seconds(time);
        Log.Info("railgunReadyTimer end!");
        railgunTimeReady = true;
    }

    /// <summary>The player's chance: the shield is down from the start of the charge, and he may dodge to a neighbouring cover.</summary>
    private IEnumerator WaitAndBlipShield(float disableDelay, float enableDelay)
    {
        var player = sceneController.myplayercontrol;
        while (!SpiderAim.IsInLOF(player.tr.Position))
            yield return null;
        yield return Wait.Seconds(disableDelay);
        ForceField.DisableForceField(Vector3.Zero);
        player.OfferSideMoves();
        yield return Wait.Seconds(enableDelay);
        if (!ForceField.isDamaged)
            ForceField.EnableForceField(Vector3.Zero);
    }

    private void MarkPatchesForGuns()
    {
        if (WalkedPath is not { } path)
            return;
        for (var patch = 0; patch < path.PathCount; patch++)
            path.GetPatch(patch).CanShoot = patch % (RailGunInBetweenPatches + 1) == RailGunInBetweenPatches;
    }
}
