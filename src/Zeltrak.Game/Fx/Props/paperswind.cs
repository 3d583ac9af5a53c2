/*
 * Schedules gusts as a chain of delayed calls: OnStart sets the first, and activeWind plays the
 * emitters and then books its own next call. One speed and lifetime are drawn per gust, so paper
 * and dust move together. Disabling cancels the pending call, which ends the chain.
 */
namespace Zeltrak.Game.Fx.Props;

/// <summary>Gusts that blow dust and up to two sheets of paper along.</summary>
public sealed class paperswind : Component
{
    private const int EarliestFirstGust = 2;
    private const int LatestFirstGust = 14;
    private const int MostSheets = 2;
    private const float SlowestGust = 2f;
    private const float FastestGust = 5f;
    private const float ShortestGust = 1.5f;
    private const float LongestGust = 3f;

    public ParticleEmitter? smoke,
        papers;

    /// <summary>The least and the most seconds between gusts.</summary>
    public float minTime = 2f,
        maxTime = 15f;

    public void activeWind()
    {
        // The upper bound of a whole-number range is excluded, hence the added one: 0, 1 or 2
        // sheets. On 0 the paper is not played and only the dust blows.
        var sheets = Dice.Range(0, MostSheets + 1);
        var (speed, lifetime) = (Dice.Range(SlowestGust, FastestGust), Dice.Range(ShortestGust, LongestGust));
        papers?.MostParticles = sheets;
        if (sheets > 0)
            Blow(papers, speed, lifetime);
        Blow(smoke, speed, lifetime);
        CallAfter(Dice.Range(minTime, maxTime), activeWind);
    }

    protected override void OnStart() => CallAfter(Dice.Range(EarliestFirstGust, LatestFirstGust + 1), activeWind);

    protected override void OnDisable() => CancelCalls();

    private static void Blow(ParticleEmitter? emitter, float speed, float lifetime)
    {
        if (!emitter.IsAlive)
            return;
        (emitter.Speed, emitter.Lifetime) = (speed, lifetime);
        emitter.Play();
    }
}
