/*
 * Checks a mech's health bar, burst rhythm, death and damage rules. Trial's With and Mech set up
 * the battle, and the tests wait until the mech is active before hitting it. Left, Right and Cabin
 * are destroyed first where a test needs to reach the body.
 */
using static Zeltrak.Journeys.Tests.Machines.Trial;

namespace Zeltrak.Journeys.Tests.Machines;

public class MechTests
{
    [GameFact]
    public void The_whole_mech_bar_counts_the_body_in_the_full_health()
    {
        var mech = With(Mech(settings: """Damage_Objetive="1000" damage_canonLeft="250" damage_canonRight="250" """))
            .map_mechs.Single();
        Until(mech.IsActive);
        var body = mech.damage_global;
        var whole = body + mech.initial_damage_canonLeft + mech.initial_damage_canonRight;
        whole += mech.initial_damage_canonCentral + mech.initial_damage_cabina + mech.initial_damage_sensor;

        foreach (var part in new[] { mechPart.Left, mechPart.Right, mechPart.Cabin })
            mech.ApplyDamage(1e5f, part, default, default);

        // The central cannon and the sensor were not hit, so they still count beside the body. The
        // lost share is rounded up, as on the bar itself.
        var left = body + mech.damage_canonCentral + mech.damage_sensor;
        var shown = 100 - float.CeilingToInt((1f - left / whole) * 100f);
        Assert.InRange(shown, 1, 100);
        Assert.Equal($"{shown}%", mech.mycanvasEnemy!.damage_value_text!.Text);
    }

    [GameFact]
    public void A_mech_at_the_end_of_its_path_keeps_a_four_second_burst_cycle()
    {
        var mech = With(Mech()).map_mechs.Single();
        Until(() => mech.isFiring, 40f);
        var (spans, was, since) = (new List<(bool Firing, float Seconds)>(), true, Time.Now);
        // A span is stored when isFiring flips, so the one still open at the end is left out.
        // Bursts of three seconds and rests of one fit five spans into 11 seconds, within the 12.5
        // watched.
        for (var end = Time.Now + 12.5f; Time.Now < end; Frames.Run())
        {
            if (mech.isFiring != was)
                (spans, since) = ([.. spans, (was, Time.Now - since)], Time.Now);
            was = mech.isFiring;
        }

        // A burst holds its aim for a second and fires for two; the rest between bursts is a second.
        Assert.True(spans.Count >= 5, $"{spans.Count} spans");
        foreach (var (firing, seconds) in spans.Skip(1))
            Assert.InRange(seconds, firing ? 2.9f : 0.9f, firing ? 3.1f : 1.1f);
    }

    [GameFact]
    public void A_mech_with_one_node_stands_on_it_fights_and_sinks_out_of_sight_after_its_death()
    {
        // A path with a single node logs this error, which has to be allowed before the battle
        // starts.
        Errors.Allow("NO HAY PUNTOS PARA ANDAR");
        var battle = With(Mech(path: "plaza near"));
        var mech = battle.map_mechs.Single();
        Until(mech.IsActive);
        var node = mech.InitialPath.Single().Position;
        Until(() => mech.isFiring);
        Assert.True(Vector3.Distance(node, mech.Object.Position) < 0.5f);

        // The body comes last because it takes no damage until the other three are destroyed.
        foreach (var part in new[] { mechPart.Left, mechPart.Right, mechPart.Cabin, mechPart.Body })
            mech.ApplyDamage(1e5f, part, default, default);
        Assert.True(mech.isDamaged);
        // Until returns the seconds waited, so this bounds the time from death to the object being
        // switched off, by when it has sunk almost six units below its node.
        Assert.InRange(Until(() => !mech.Object.Active, 12f), 7.5f, 9f);
        Assert.True(node.Y - mech.Object.Position.Y > 5.9f);
    }

    [GameFact]
    public void The_open_cabin_takes_double_and_a_wreck_takes_nothing_more()
    {
        var mech = With(Mech(settings: """Damage_Objetive="400" """)).map_mechs.Single();
        Until(mech.IsActive);
        foreach (var part in new[] { mechPart.Left, mechPart.Right, mechPart.Cabin })
            mech.ApplyDamage(1e5f, part, default, default);

        // From 400, the cabin hit of 100 counts as 200 and leaves 200. The body hit counts once
        // and leaves 100, and the next cabin hit uses that up. The last hit must leave zero rather
        // than a negative value.
        mech.ApplyDamage(100f, mechPart.Cabin, default, default);
        Assert.Equal(200f, mech.damage_global);
        mech.ApplyDamage(100f, mechPart.Body, default, default);
        mech.ApplyDamage(100f, mechPart.Cabin, default, default);
        Assert.True(mech.isDamaged);

        mech.ApplyDamage(100f, mechPart.Cabin, default, default);
        Assert.Equal(0f, mech.damage_global);
    }
}
