namespace Zeltrak.Game.Tests.Combat;

public sealed class MarkTests
{
    private static Template Mark(float stays) =>
        new(() => new SceneObject("Hole") { LocalScale = new(1.5f) }.With(new DestroyTimed { time = stays }));

    [GameFact]
    public void A_timed_mark_goes_when_its_time_is_up_and_the_next_hit_shows_the_same_copy_anew()
    {
        var template = Mark(stays: 2f);
        var wall = new SceneObject("Wall") { Position = new(0, 0, 5), LocalScale = new(3f) };

        var first = BulletHoles.Leave(template, new(1, 2, 3), Quaternion.Identity, wall);
        var second = BulletHoles.Leave(template, new(4, 5, 6), Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Same(wall, first.Parent);
        Frames.RunFor(1f);
        Assert.True(first.Active);

        Frames.RunFor(1.5f);
        Assert.False(first.Active);
        Assert.False(first.IsDestroyed);
        Assert.False(second.Active);

        var again = BulletHoles.Leave(template, new(7, 8, 9), Quaternion.Identity);
        Assert.Contains(again, new[] { first, second });
        Assert.True(again.Active);
        Assert.Null(again.Parent);
        Assert.Equal(new Vector3(7, 8, 9), again.Position);
        Assert.Equal(new Vector3(1.5f), again.LocalScale);
        Frames.RunFor(1f);
        Assert.True(again.Active);
        Frames.RunFor(1.5f);
        Assert.False(again.Active);
    }

    [GameFact]
    public void A_copy_lost_with_what_it_stuck_to_is_not_shown_again()
    {
        var template = Mark(stays: 1f);
        var crate = new SceneObject("Crate");
        var lost = BulletHoles.Leave(template, Vector3.Zero, Quaternion.Identity, crate);
        Frames.RunFor(1.5f);
        crate.DestroyNow();

        var next = BulletHoles.Leave(template, Vector3.One, Quaternion.Identity);
        Assert.NotSame(lost, next);
        Assert.True(next.IsAlive && next.Active);
    }
}
