namespace Zeltrak.Engine.Animation;

/// <summary>A request to bring an object to a pose during a stretch of one state.</summary>
internal readonly record struct TargetMatch(string? State, Vector3 Position, Quaternion Rotation, float From, float To)
{
    /// <summary>Covers this step's share of the way that is left, and says whether the request still stands.</summary>
    public bool Apply(SceneObject moved, StateInfo before, StateInfo now)
    {
        if (now.Path != State || before.Path != State || before.NormalizedTime >= To)
            return false;
        var start = MathF.Max(before.NormalizedTime, From);
        if (now.NormalizedTime <= start)
            return true;
        var share = MathF.Min(1, (now.NormalizedTime - start) / (To - start));
        moved.Position = Vector3.Lerp(moved.Position, Position, share);
        moved.Rotation = Quaternion.Slerp(moved.Rotation, Rotation, share);
        return share < 1;
    }
}
