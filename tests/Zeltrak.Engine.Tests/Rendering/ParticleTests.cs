namespace Zeltrak.Engine.Tests.Rendering;

public sealed class ParticleTests
{
    [GameFact]
    public void An_effect_plays_from_where_it_was_put_until_its_last_particle_dies_and_again_when_reactivated()
    {
        var sparks = new SceneObject("Sparks").Add(
            new ParticleEmitter
            {
                Duration = 0.2f,
                Bursts = [new(5), new(3, 0.1f)],
                Speed = 0,
            }
        );
        sparks.Object.Position = new(7, 0, 0);

        Frames.Run();
        Assert.Equal((5, new Vector3(7, 0, 0)), (sparks.ParticleCount, sparks.PositionOf(0)));
        Frames.RunFor(0.5f);
        Assert.Equal(8, sparks.ParticleCount);
        Assert.InRange(Frames.RunUntil(() => !sparks.IsPlaying), 0.55f, 0.65f);

        sparks.Object.Active = false;
        sparks.Object.Active = true;
        Frames.Run();
        Assert.Equal(5, sparks.ParticleCount);
    }

    [GameFact]
    public void Pausing_and_stopping_reach_the_emitters_below()
    {
        var fire = new SceneObject("Fire").Add(new ParticleEmitter { Loops = true });
        var smoke = fire
            .Object.AddChild("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 20,
                    Lifetime = 5,
                }
            );
        Frames.RunFor(1.52f);

        fire.Pause();
        Frames.RunFor(1);
        Assert.Equal(30, smoke.ParticleCount);
        fire.Play();
        Frames.RunFor(0.5f);
        fire.Stop();
        Frames.RunFor(1);

        Assert.Equal((40, false, true), (smoke.ParticleCount, fire.IsPlaying, fire.AnyPlaying));
    }

    [GameFact]
    public void Effects_leave_the_dice_alone_and_allocate_nothing_once_steady()
    {
        Dice.Seed(5);
        var expected = Dice.Value;
        Dice.Seed(5);
        new SceneObject("Camera").Add(new Camera());
        new SceneObject("Smoke")
            .With(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 100,
                    Turbulence = 1,
                }
            )
            .Add(new TrailRenderer());
        Frames.RunFor(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(100);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        Assert.Equal(expected, Dice.Value);
    }
}
