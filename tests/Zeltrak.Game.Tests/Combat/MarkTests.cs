/*
 * Follows bullet marks as BulletHoles.Leave places them, DestroyTimed hides them and later hits
 * bring them back. A mark whose time is up is only made inactive, which keeps it ready for reuse
 * with the same template. Reuse must restore parent, position, scale and timer, and must pass over
 * copies that were destroyed with their surface.
 */
namespace Zeltrak.Game.Tests.Combat;

public sealed class MarkTests
{
    /// <summary>
    /// The scale of 1.5 differs from the default so that a reused copy with a wrong scale is
    /// noticed.
    /// </summary>
    private static Template Mark(float stays) =>
        new(() => new SceneObject("Hole") { LocalScale = new(1.5f) }.With(new DestroyTimed { time = stays }));

    [GameFact]
    public void A_timed_mark_goes_when_its_time_is_up_and_the_next_hit_shows_the_same_copy_anew()
    {
        var template = Mark(stays: 2f);
        var wall = new SceneObject("Wall") { Position = new(0, 0, 5), LocalScale = new(3f) };

        var first = BulletHoles.Leave(template, new(1, 2, 3), Quaternion.Identity, wall);
        // The first mark is still showing, so a second copy has to be made.
        var second = BulletHoles.Leave(template, new(4, 5, 6), Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Same(wall, first.Parent);
        Frames.RunFor(1f);
        Assert.True(first.Active);

        // Brings the total to 2.5 seconds, past the 2 that a mark stays.
        Frames.RunFor(1.5f);
        Assert.False(first.Active);
        Assert.False(first.IsDestroyed);
        Assert.False(second.Active);

        var again = BulletHoles.Leave(template, new(7, 8, 9), Quaternion.Identity);
        Assert.Contains(again, new[] { first, second });
        Assert.True(again.Active);
        // Either copy may come back, and one of them was a child of the wall with scale 3. Without
        // a parent and at its own 1.5, it keeps nothing from that earlier hit.
        Assert.Null(again.Parent);
        Assert.Equal(new Vector3(7, 8, 9), again.Position);
        Assert.Equal(new Vector3(1.5f), again.LocalScale);
        // One second in it still shows, and after 2.5 it is gone, so the timer began again from
        // zero at reuse.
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
        // Destroying the crate takes the child mark along, though that mark was already waiting
        // for reuse.
        crate.DestroyNow();

        var next = BulletHoles.Leave(template, Vector3.One, Quaternion.Identity);
        Assert.NotSame(lost, next);
        Assert.True(next.IsAlive && next.Active);
    }

    [GameFact]
    public void A_spare_made_ahead_shows_and_lasts_like_a_new_mark_and_more_are_made_when_they_run_dry()
    {
        var template = new Template(() =>
        {
            var hole = new SceneObject("Hole") { LocalScale = new(1.5f) }.With(new DestroyTimed { time = 2f });
            hole.AddChild("Dust").Add(new ParticleEmitter { Bursts = [new(6)], Lifetime = 0.5f });
            return hole;
        });
        BulletHoles.MakeSparesAhead(template);
        Frames.Run();
        // Spares are inactive, so the search has to include inactive objects; ReusedMark is what
        // identifies them.
        var ahead = Scene.FindAll<ReusedMark>(includeInactive: true).ConvertAll(mark => mark.Object);
        Assert.NotEmpty(ahead);
        Assert.All(ahead, spare => Assert.False(spare.Active));
        // Preparing a spare must not use up its particle burst, which belongs to the moment it is
        // shown.
        Assert.All(ahead, spare => Assert.Equal(0, spare.Find("Dust")!.Get<ParticleEmitter>()!.ParticleCount));

        // Calls Leave once per spare, which empties the stock whatever its size, so the next call
        // has to build a new copy.
        var shown = ahead.ConvertAll(_ => BulletHoles.Leave(template, new(1, 2, 3), Quaternion.Identity));
        var beyond = BulletHoles.Leave(template, new(4, 5, 6), Quaternion.Identity);
        Frames.Run();
        Assert.Equal(ahead.ToHashSet(), shown.ToHashSet());
        Assert.DoesNotContain(beyond, ahead);
        Assert.All(
            shown.Append(beyond),
            mark =>
                Assert.Equal(
                    (true, new Vector3(1.5f), 6),
                    (mark.Active, mark.LocalScale, mark.Find("Dust")!.Get<ParticleEmitter>()!.ParticleCount)
                )
        );
        Assert.Equal(new Vector3(1, 2, 3), shown[0].Position);

        // Still within the 2 seconds counted from being shown; time spent waiting as a spare must
        // not shorten it.
        Frames.RunFor(1.5f);
        Assert.True(shown.TrueForAll(mark => mark.Active) && beyond.Active);
        Frames.RunFor(1f);
        Assert.True(shown.TrueForAll(mark => !mark.Active && mark.IsAlive) && !beyond.Active);
    }
}
