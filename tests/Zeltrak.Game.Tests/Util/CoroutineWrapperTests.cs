/*
 * Checks how wrapped coroutines step, end, fail and time out, and how a singleton is found, made
 * and lost. Owner supplies a service on a scene object that can drive routines, and Yielding turns
 * its arguments into a routine with one step per value. A wrapper given an owner advances with the
 * frames, while one without is stepped by the routine that yields it.
 */
namespace Zeltrak.Game.Tests.Util;

public sealed class CoroutineWrapperTests
{
    private static Service Owner() => new SceneObject("Owner").Add(new Service());

    private static IEnumerator Yielding(params object?[] values) => values.GetEnumerator();

    [GameFact]
    public void A_driven_routine_advances_once_a_frame_whatever_it_yields()
    {
        // The first step is taken during construction, so Result holds the wait before a frame has
        // run. The five seconds are not waited out: the next frame already brings the answer, and
        // one more finds the end.
        var wrapper = new CoroutineWrapper<object>(Yielding(Wait.Seconds(5), "answer"), Owner());
        Assert.IsType<Wait>(wrapper.Result);

        Frames.Run();
        Assert.Equal(("answer", false), (wrapper.Result, wrapper.Finished));
        Frames.Run();
        Assert.Equal(("answer", true), (wrapper.Result, wrapper.Finished));
        Assert.True(new CoroutineWrapper<int>(Yielding(), Owner()).Finished);
    }

    [GameFact]
    public void A_routine_that_fails_never_counts_as_answered()
    {
        Errors.Expect("no Int32");
        // The null cannot become an int, so the routine stops there: 7 stays as the result and 9
        // is never reached.
        var wrapper = new CoroutineWrapper<int>(Yielding(7, null, 9), Owner());

        Frames.Run(5);

        Assert.Equal((7, false), (wrapper.Result, wrapper.Finished));
    }

    [GameFact]
    public void Yielding_an_undriven_wrapper_steps_it_to_its_end()
    {
        var wrapper = new CoroutineWrapper<int>(Yielding(1, 2, 3));
        var waiter = Owner().Run(Yielding(wrapper));

        Frames.Run(3);
        Assert.Equal((3, true), (wrapper.Result, waiter.IsRunning));
        Frames.Run();
        Assert.Equal((true, false), (wrapper.Finished, waiter.IsRunning));
    }

    [GameTheory]
    [InlineData(5, false)]
    [InlineData(500, true)]
    public void A_timed_routine_tells_whether_it_ended_or_ran_out(int steps, bool timedOut)
    {
        // The array becomes the params array itself, so the routine yields null that many times
        // instead of yielding one array.
        var timed = new TimedYieldIntruction(Yielding(new object[steps]), 1f);
        var waiter = Owner().Run(Yielding(timed));

        Frames.RunUntil(() => !waiter.IsRunning, limit: 1.1f);

        Assert.Equal(timedOut, timed.Timeout);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_singleton_is_found_or_made_and_stays_gone_once_destroyed(bool placed)
    {
        var inScene = placed ? Owner() : null;

        var service = Service.Instance!;
        // A service already in the scene is used as it is; one made on demand also survives scene
        // loads.
        Assert.Equal((placed, !placed), (service == inScene, service.Object.SurvivesLoads));
        Assert.Same(service, Service.Instance);

        service.Object.DestroyNow();
        Assert.Null(Service.Instance);
    }

    private sealed class Service : Singleton<Service>;
}
