using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private const float WorldGravity = 9.81f;
    private const float HeadStartStep = 0.1f;
    private const float ShortestRound = 0.01f;
    private const int FirstCapacity = 8;

    /// <summary>The share of its speed that a particle keeps in a bounce: along the floor, and up from it.</summary>
    private static readonly Vector3 Bounce = new(0.55f, -0.35f, 0.55f);

    [NotCopied]
    private Particle[]? particles;

    [NotCopied]
    private int count;

    /// <summary>Seconds into the round; negative during the delay.</summary>
    [NotCopied]
    private float clock;

    /// <summary>The part of a particle that the rates have earned but not yet let out.</summary>
    [NotCopied]
    private float owed;

    [NotCopied]
    private Vector3 lastPlace;

    /// <summary>Counts the moves and births of particles, which change where they are and how large.</summary>
    [NotCopied]
    private int moves;

    private Span<Particle> Live => particles.AsSpan(0, count);

    /// <summary>An emitter's scale enlarges the whole effect.</summary>
    private float Scale => Object.LocalToWorld.X.Length();

    /// <summary>Lets out that many particles now, whether it is playing or not.</summary>
    public void Emit(int number) => Emit(number, Object.Position);

    /// <summary>
    /// Gives every emitter of a copy that is put away ahead of a fight the array that one round of it is likely to need, and a
    /// list for the motion that it owes, so that its first play takes none. Like any other, they go back once the copy has
    /// played and fallen quiet.
    /// </summary>
    public static void ReserveIn(SceneObject root)
    {
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.particles ??= ParticleStore.Take(emitter.LikelyPeak);
            emitter.owedRuns ??= TakeRuns();
        }
    }

    /// <summary>The particles that one round lets out while the first of them still live: its bursts and its rate.</summary>
    private int LikelyPeak
    {
        get
        {
            var burst = 0;
            foreach (var each in Bursts)
                burst += each.Count;
            var flowing = Rate * MathF.Min(Loops ? Lifetime.Most : Duration, Lifetime.Most);
            return Math.Clamp(burst + (int)MathF.Ceiling(flowing), FirstCapacity, Math.Max(MostParticles, FirstCapacity));
        }
    }

    void IStepped.Step()
    {
        if (!IsPlaying)
        {
            // Quiet, it waits off the frame's list until it plays or lets something out again.
            if (phase == Phase.Stopped && count == 0)
                Rest();
            return;
        }
        if (phase == Phase.Starting)
            Begin();
        Advance((IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta) * PlaybackSpeed);
    }

    private void Begin()
    {
        (phase, clock, owed, lastPlace) = (Phase.Running, -Delay, 0f, Object.Position);
        for (var left = HeadStart; left > 0f; left -= HeadStartStep)
            Advance(Math.Min(left, HeadStartStep));
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0f)
            return;
        Move(seconds);
        if (phase == Phase.Running)
            RunRounds(seconds);
        lastPlace = Object.Position;
        LetGoIfQuiet();
    }

    private void RunRounds(float seconds)
    {
        var round = Math.Max(Duration, ShortestRound);
        var from = clock;
        clock += seconds;
        LetOut(from, Math.Min(clock, round));
        while (clock >= round && Loops)
        {
            clock -= round;
            LetOut(0f, Math.Min(clock, round));
        }
        if (clock >= round)
            phase = Phase.Stopped;
    }

    private void LetOut(float from, float until)
    {
        if (!Emits || until <= 0f)
            return;
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < until)
                Emit(burst.Count);

        owed += Rate * (until - Math.Max(from, 0f)) + RatePerMetre * Vector3.Distance(lastPlace, Object.Position);
        var due = (int)owed;
        owed -= due;
        Emit(due, lastPlace);
        lastPlace = Object.Position;
    }

    /// <summary>Spreads the births along the way that the emitter came, so that a fast trail has no gaps.</summary>
    private void Emit(int number, Vector3 cameFrom)
    {
        number = Math.Min(number, MostParticles - count);
        if (number <= 0)
            return;
        Wake();
        if (count + number > (particles?.Length ?? 0))
            Grow(Math.Max(FirstCapacity, Math.Max(count + number, 2 * count)));
        for (var i = 0; i < number; i++)
            particles![count++] = NewParticle((cameFrom - Object.Position) * (1f - (i + 1f) / number));
        moves++;
    }

    private void Grow(int room)
    {
        var grown = ParticleStore.Take(room);
        if (particles is not null)
        {
            Live.CopyTo(grown);
            ParticleStore.Give(particles);
        }
        particles = grown;
    }

    /// <summary>Gives the array back once no particle is left and none will come, until the emitter plays again.</summary>
    private void LetGoIfQuiet()
    {
        if (count > 0 || phase != Phase.Stopped || particles is null)
            return;
        ParticleStore.Give(particles);
        particles = null;
        if (owedRuns is not null && SpareRuns.Count < MostSpareRuns)
            SpareRuns.Push(owedRuns);
        (owedRuns, runCount) = (null, 0);
    }

    private Particle NewParticle(Vector3 behind)
    {
        var (place, way) = Shape.Draw();
        return new Particle
        {
            Position = WorldSpace ? Object.ToWorld(place) + behind : place,
            Velocity = (WorldSpace ? Object.Rotation * way * Scale : way) * Speed.Draw(),
            Color = OtherColor is { } other ? Color.Blend(Color, other, Spread.Unit.Draw()) : Color,
            Lifetime = Math.Max(Lifetime.Draw(), float.Epsilon),
            Size = Size.Draw(),
            Roll = Roll.Draw(),
            Spin = Spin.Draw(),
            Lot = Spread.Unit.Draw(),
            OwedFrom = steps,
        };
    }

    /// <summary>
    /// Ages the particles and lets the dead go, and owes the rest this step's motion: where a particle is, how fast it goes and
    /// how it is turned are worked out only when something looks at them (see <see cref="Settle"/>), so that snow or dust that
    /// nothing draws, as in a game without a window, costs a frame little more than its ages, and a particle that dies unseen
    /// is never moved at all.
    /// </summary>
    private void Move(float seconds)
    {
        var fromWorld = WorldSpace ? Quaternion.Identity : Quaternion.Conjugate(Object.Rotation);
        var fall = fromWorld * new Vector3(0f, -WorldGravity * Gravity * seconds * (WorldSpace ? Scale : 1f), 0f);
        var (wind, dragShare) = (fromWorld * Wind, 1f - MathF.Exp(-Drag * seconds));
        var floor = WorldSpace && FloorDepth is { } depth ? Object.Position.Y - depth : float.NegativeInfinity;
        Owe(new Motion(seconds, fall, wind, dragShare, floor, Turbulence));

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles![i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            if (kept != i)
                particles[kept] = particle;
            kept++;
        }
        count = kept;
        ForgetOwedBefore(count > 0 ? particles![0].OwedFrom : steps);
        moves++;
    }

    /// <summary>How a step moves the particles; steps alike to the bit move them alike.</summary>
    private readonly record struct Motion(
        float Seconds,
        Vector3 Fall,
        Vector3 Wind,
        float DragShare,
        float Floor,
        float Turbulence
    )
    {
        public bool IsLike(in Motion other) =>
            MemoryMarshal
                .AsBytes(new ReadOnlySpan<Motion>(in this))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Motion>(in other)));
    }

    /// <summary>Steps in a row that move the particles alike, from the step <c>First</c> on.</summary>
    private record struct Leg(int First, int Steps, Motion Motion);

    /// <summary>
    /// The most runs owed before they are worked out: a pace that changes every frame, as the slow motion of a kill eases in and
    /// out, makes a run of each step, and an unseen effect is owed the steps since its oldest particle's birth.
    /// </summary>
    private const int MostRuns = 512;

    /// <summary>The steps of the emitter so far, counted from its making.</summary>
    [NotCopied]
    private int steps;

    /// <summary>The runs of steps whose motion the particles still owe, in order; each particle owes those from its own step on.</summary>
    [NotCopied]
    private Leg[]? owedRuns;

    [NotCopied]
    private int runCount;

    /// <summary>The lists of runs of emitters that fell quiet, for the next that owes more than one run, as their particles are kept.</summary>
    private static readonly Stack<Leg[]> SpareRuns = new();

    private const int MostSpareRuns = 256;

    private static Leg[] TakeRuns() => SpareRuns.TryPop(out var runs) ? runs : new Leg[4];

    private void Owe(in Motion motion)
    {
        if (runCount > 0 && owedRuns![runCount - 1].Motion.IsLike(motion))
            owedRuns[runCount - 1].Steps++;
        else
        {
            if (runCount == MostRuns)
                Settle();
            owedRuns ??= TakeRuns();
            if (runCount == owedRuns.Length)
                Array.Resize(ref owedRuns, 2 * runCount);
            owedRuns![runCount++] = new Leg(steps, 1, motion);
        }
        steps++;
    }

    /// <summary>Drops the runs that end before the given step, which no particle owes any more.</summary>
    private void ForgetOwedBefore(int step)
    {
        var gone = 0;
        while (gone < runCount && owedRuns![gone].First + owedRuns[gone].Steps <= step)
            gone++;
        if (gone == 0)
            return;
        Array.Copy(owedRuns!, gone, owedRuns!, 0, runCount - gone);
        runCount -= gone;
    }

    /// <summary>The particles as they are now, with the motion that they owe worked out.</summary>
    private Span<Particle> Settled
    {
        get
        {
            Settle();
            return Live;
        }
    }

    /// <summary>Works out the motion that the particles owe, step by step, as each step would have moved them at once.</summary>
    private void Settle()
    {
        if (runCount == 0)
            return;
        var runs = owedRuns.AsSpan(0, runCount);
        foreach (ref var particle in Live)
        {
            var age = particle.MovedAge;
            foreach (ref readonly var run in runs)
            {
                var motion = run.Motion;
                for (var step = Math.Max(run.First, particle.OwedFrom); step < run.First + run.Steps; step++)
                {
                    age += motion.Seconds;
                    particle.Velocity = Vector3.Lerp(particle.Velocity + motion.Fall, motion.Wind, motion.DragShare);
                    if (motion.Turbulence > 0f)
                        particle.Velocity += Wandering(age, particle.Lot) * (motion.Turbulence * motion.Seconds);
                    particle.Position += particle.Velocity * motion.Seconds;
                    particle.Roll += particle.Spin * motion.Seconds;
                    if (particle.Position.Y < motion.Floor && particle.Velocity.Y < 0f)
                        (particle.Position.Y, particle.Velocity, particle.Spin) = (
                            motion.Floor,
                            particle.Velocity * Bounce,
                            particle.Spin * Bounce.X
                        );
                }
            }
            (particle.OwedFrom, particle.MovedAge) = (steps, age);
        }
        runCount = 0;
    }

    private static Vector3 Wandering(float age, float lot) =>
        (new Vector3(2.3f, 1.7f, 2.9f) * age + new Vector3(40f, 70f, 110f) * lot).Sines;
}
