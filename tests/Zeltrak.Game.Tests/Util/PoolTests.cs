/*
 * Checks the scene object pool, the value pool and the bucketed task scheduler. The scene pool has
 * a fixed set of copies that are requested, freed and handed out again once inactive. The value
 * pool is a bounded stack, and the scheduler spreads tasks over buckets that take turns, one per
 * update.
 */
namespace Zeltrak.Game.Tests.Util;

public sealed class PoolTests
{
    /// <summary>
    /// The unregistered name is skipped, leaving A and B as templates. CreateObjects runs twice on
    /// purpose: a second call must not add copies, which the fourth request in the tests would
    /// reveal.
    /// </summary>
    private static SceneObjectPool PoolOfThree()
    {
        Template.Register("B", () => new SceneObject("B"));
        var pool = new SceneObject("Pool").Add(
            new SceneObjectPool
            {
                Prefab = new(() => new SceneObject("A")),
                PrefabsNames = ["missing", "B"],
                PoolSize = 3,
            }
        );
        pool.CreateObjects();
        pool.CreateObjects();
        return pool;
    }

    [GameFact]
    public void A_scene_pool_uses_its_templates_in_turn_and_never_grows()
    {
        var pool = PoolOfThree();

        SceneObject[] copies = [pool.Request(), pool.Request(), pool.Request()];

        // With two templates and three places the choice wraps round, so place 2 uses A again.
        Assert.Equal(["PooledObject_A_0", "PooledObject_B_1", "PooledObject_A_2"], copies.Select(copy => copy.Name));
        Assert.Equal("All pooled objects are in use!", Assert.Throws<InvalidOperationException>(pool.Request).Message);
        // Without a template there is nothing to copy, so creation itself throws.
        Assert.Throws<InvalidOperationException>(new SceneObject("Empty").Add(new SceneObjectPool()).CreateObjects);
    }

    [GameFact]
    public void An_active_copy_comes_back_once_and_only_after_it_is_deactivated()
    {
        var pool = PoolOfThree();
        var (_, second, _) = (pool.Request(), pool.Request(), pool.Request());
        second.Active = true;

        // Freeing an active copy only marks it for return, and the copy stays out until it is
        // deactivated. The repeated call and the stranger must not add places, which the last
        // check proves by finding nothing free after one request.
        pool.Free(second);
        pool.Free(second);
        pool.Free(new SceneObject("Stranger") { Active = false });
        Frames.RunFor(1);
        Assert.False(pool.HasFree);

        second.Active = false;
        Frames.RunFor(0.25f);
        Assert.Same(second, pool.Request());
        Assert.False(pool.HasFree);
    }

    [Fact]
    public void A_value_pool_is_a_stack_that_drops_what_does_not_fit()
    {
        var pool = new Pool<int>(3);
        new List<int> { 1, 2, 3, 4 }.ForEach(pool.Push);
        // The 4 was dropped because 1, 2 and 3 filled the pool. Removing 2 from the middle makes
        // room for 5 on top, and enumeration runs from the top down.
        pool.Remove(2);
        pool.Push(5);

        Assert.Equal([5, 3, 1], pool);
        Assert.False(pool.Contains(2));
        Assert.Equal([5, 3, 1], [pool.Pop(), pool.Pop(), pool.Pop()]);
        Assert.Equal("Empty pool!", Assert.Throws<InvalidOperationException>(() => pool.Pop()).Message);
    }

    [Fact]
    public void The_scheduler_serves_one_bucket_an_update_and_frees_the_places_of_finished_tasks()
    {
        var scheduler = new Scheduler(numBuckets: 2, bucketSize: 1);
        TwoStepTask first = new(),
            second = new(),
            third = new();
        // Two buckets of one place hold two tasks, so the third is refused with -1.
        Assert.Equal([0, 1, -1], new[] { first, second, third }.Select(scheduler.EnqueueTask));

        // The updates serve the first task, the second, then the first again. Only the first gets
        // both its steps, and its place 0 becomes free for the third.
        for (var i = 0; i < 3; i++)
            scheduler.UpdateTasks();

        Assert.Equal((TaskState.SUCCESS, TaskState.RUNNING), (first.Result, second.Result));
        Assert.Equal(0, scheduler.EnqueueTask(third));
    }

    private sealed class TwoStepTask : ITask
    {
        public TaskState Result { get; private set; }
        public bool Finished => Result == TaskState.SUCCESS;

        /// <summary>
        /// The body does not start until the first step, so a task needs two served updates to
        /// succeed.
        /// </summary>
        public IEnumerator Run()
        {
            Result = TaskState.RUNNING;
            yield return null;
            Result = TaskState.SUCCESS;
        }
    }
}
