namespace Zeltrak.Journeys.Tests.Squad;

public class FilterTests
{
    public FilterTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        Scene.Build(() => CameraRig.Build());
        Frames.Run(1);
    }

    private static Camera View => Camera.Main!;
    private static Orvil_LookupFilter Filter => View.Object.Require<Orvil_LookupFilter>();

    [GameFact]
    public void Flashes_run_in_real_time_and_leave_the_picture_unfiltered()
    {
        var bloom = Filter.Bloom_intensity;
        Time.Scale = 0.1f;
        Filter.Fogonazo(1f, 1f);
        Filter.FogonazoBloom(1f, 2f);
        Frames.Run(6);
        Assert.Equal(0.4f, Filter.Fx_amount, 0.01f);
        Assert.NotEmpty(View.Filters.Passes);

        Filter.FogonazoBloom(5f, 9f);
        Frames.Run(18);
        Assert.Equal(0.6f, Filter.Fx_amount, 0.01f);

        Frames.Run(40);
        Assert.Equal((0f, bloom), (Filter.Fx_amount, Filter.Bloom_intensity));
        Assert.Empty(View.Filters.Passes);
    }

    [GameTheory]
    [InlineData(20f, 3.74f, 0.032f)]
    [InlineData(100f, 3.5f, 0.08f)]
    public void A_blasts_ring_depends_on_its_distance_and_refuses_a_second_blast(float distance, float radius, float amplitude)
    {
        Filter.StartShockWave(Vector3.Forward * distance, 3.8f, 1f, 0.04f);
        Filter.StartShockWave(Vector3.Right, 1f, 1f, 1f);

        Assert.Equal(radius, Filter.maxRadiusWave, 0.001f);
        Assert.Equal(amplitude, Filter.AmplitudeWave, 0.001f);
        Frames.RunFor(1.1f);
        Assert.False(Filter.isShockWaving);
    }

    [GameFact]
    public void Ripples_are_drawn_side_by_side_and_remove_themselves()
    {
        ShockWave.Get()!.StartIt(Display.Size / 2, 0.5f, 1f, 1f);
        ShockWave.Get()!.StartIt(Vector2.Zero, 0.5f, 1f, 1f);
        Frames.Run(2);
        Assert.Equal(2, View.Filters.Passes.Count);

        Frames.RunFor(6f);
        Assert.Null(View.Object.Get<ShockWave>());
    }
}
