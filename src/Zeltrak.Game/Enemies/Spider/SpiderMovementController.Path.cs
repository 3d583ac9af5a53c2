namespace Zeltrak.Game.Enemies.Spider;

// Placing the spider on its path and on the ground.
public sealed partial class SpiderMovementController
{
    /// <summary>The last point of the path, and where that put the spider.</summary>
    public Vector3 finalTarget;
    public Vector3 actualTarget;

    public LinePatchNavigationData patchData = new();

    /// <summary>It is put on the ground below its path, on the patches that allow it.</summary>
    public bool AttachToGround;

    /// <summary>The layers that count as ground.</summary>
    public LayerMask WalkableAreasMask;

    /// <summary>How far it looks for the ground, in metres.</summary>
    public float raycastLength = 1f;

    /// <summary>Is turned to face along the path. Left unset, it is the moved object.</summary>
    public SceneObject MovementLookHelper = null!;

    /// <summary>Where the ground ray starts. Left unset, it is the moved object.</summary>
    public SceneObject GravityCenter = null!;

    private LinePatch? currentPatch;

    public LinePatchNavigationData PatchData => patchData;

    public bool IsJumpPatch() => currentPatch is { Jump: true };

    public void SnapToGround()
    {
        if (FindsGround(out var ground))
            tr.Position = ground.Point;
    }

    public void notifyPatchChange()
    {
        if (currentPatch is not null)
            OnPatch_Change?.Invoke(currentPatch);
    }

    /// <summary>Scenes may bind this; walking on the ground takes nothing beyond the path.</summary>
    public void OnGroundMovement() { }

    /// <summary>For authoring: draws the ground ray, and what it hits.</summary>
    public void DrawGuides()
    {
        RecordRestPose();
        var origin = GravityCenter.Position;
        DebugLines.Draw(origin, origin + Vector3.Down * raycastLength, Color.Black);
        if (FindsGround(out var ground))
            DebugLines.Draw(origin, ground.Point, Color.White);
    }

    /// <summary>Puts the spider at a distance along its path, and says whether that is still on the path.</summary>
    private bool moveAlongCurve(float distance)
    {
        if (CurrentPath is not { PatchesCount: > 0 } curve)
            return false;
        var patch = curve.GetPatchFromDistance(distance, out var within, out patchData.index);
        if (patch != currentPatch)
        {
            (currentPatch, patchData.p, patchData.path) = (patch, patch, curve);
            notifyPatchChange();
        }
        if (within is >= 0f and <= 1f)
        {
            StepTo(curve, patch, within);
            return true;
        }
        if (curve is { Loop: true, TotalDistance: > 0f })
        {
            actualDistance = MathF.Max(distance - curve.TotalDistance, 0f);
            return moveAlongCurve(actualDistance);
        }
        Place(curve.GetPointUniform01(float.Clamp01(within)), curve, patch);
        patchData.t = 1f;
        return false;
    }

    private void StepTo(LinePath curve, LinePatch patch, float within)
    {
        var point = curve.GetPoint01(patch, within);
        if (isMoving)
            locomotion.Move(point);
        Place(point, curve, patch);
        if (AttachToGround && patch.SnapToGround && FindsGround(out var ground))
            tr.LocalPosition = actualTarget = ground.Point;
        patchData.t = within;
    }

    private void Place(Vector3 point, LinePath curve, LinePatch patch)
    {
        MovementLookHelper.LocalRotation = Quaternion.Look(curve.GetDirection(patch), curve.GetRealNormal(patch));
        if (patch.ForceToAlign)
            AlignUp();
        tr.LocalPosition = finalTarget = actualTarget = point;
    }

    private bool FindsGround(out RayHit ground) =>
        Cast.Ray(GravityCenter.Position, -MovementLookHelper.Up, out ground, raycastLength, WalkableAreasMask);
}
