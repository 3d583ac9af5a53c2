namespace Zeltrak.Engine.Physics;

internal sealed partial class BodyMotion
{
    private const float Unmoved = 5e-4f;

    private Pose previous;

    // The object as physics last left it. Any difference from this is the game's doing.
    private Pose shown;
    private Pose shownLocal;
    private Pose wanted;

    /// <summary>Where the object is in the simulation; what is shown runs up to one step behind.</summary>
    public Pose Pose { get; private set; }

    /// <summary>The number of objects above it. Parents are placed before their children.</summary>
    public int Depth { get; private set; }

    /// <summary>Goes where the game has put the object, or where its parent has carried it.</summary>
    public void FollowObject()
    {
        var item = Body.Object;
        Depth = 0;
        for (var above = item.Parent; above is not null; above = above.Parent)
            Depth++;

        var now = Pose.Of(item);
        if (now.IsNear(shown, Unmoved) || !float.IsFinite(now.Position.Length() + now.Rotation.W))
            return;
        var carried = new Pose(item.LocalPosition, item.LocalRotation) == shownLocal;
        (previous, Pose) = carried ? (previous.Carried(shown, now), Pose.Carried(shown, now)) : (now, now);
        shown = now;
        Place();
    }

    /// <summary>Puts the object a share of the way through the last step.</summary>
    public void Show(float share)
    {
        var item = Body.Object;
        var pose = previous == Pose ? Pose : Pose.Between(previous, Pose, share);
        if (pose == wanted && Pose.Of(item) == shown)
            return;
        wanted = pose;
        item.Position = pose.Position;
        item.Rotation = pose.Rotation;
        shown = Pose.Of(item);
        shownLocal = new Pose(item.LocalPosition, item.LocalRotation);
    }

    private void Place()
    {
        Solver.Position = Pose.ToWorld(centerOfMass);
        Solver.Orientation = Pose.Rotation;
    }
}
