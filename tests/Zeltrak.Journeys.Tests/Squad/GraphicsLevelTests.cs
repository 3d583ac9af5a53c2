/*
 * Plays a short fight and checks the blast ripple, the grey of low health, the foot shadows and
 * the outline hint. Thrower builds the fight for the grenade and shadow tests, and Blast waits for
 * a grenade to explode; the tests then read the filter or the soldier. Battle, Player and Filter
 * belong to the fight that is running, so they can be used only after it is built.
 */
using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Squad;

/// <summary>A soldier in cover throws grenades at the player, on each graphics level: what the picture shows of it.</summary>
public class GraphicsLevelTests
{
    private static Orvil_LookupFilter Filter => Battle.mymegafilter!;

    private static List<EnemyController> Thrower(int level) =>
        With(
            """<Enemigo like="recruit holds" cover="barrier" />""",
            alarm: true,
            (_, fight) =>
            {
                // The filter reads the level when it starts, after the scene is built.
                SavedData.SaveInt(GraphicsLevel.Key, level);
                // A chance of 1 leaves no throw to luck, so that Blast can count on a grenade.
                fight.Grenades(everySeconds: 6, chance: 1, "barrier");
            }
        );

    private static void Blast(EnemyController soldier)
    {
        Until(() => soldier.mygrenadecontroller is not null);
        // Kept in a local, so the second wait follows this grenade whatever the soldier's field
        // holds by then.
        var grenade = soldier.mygrenadecontroller!;
        Until(() => grenade.IsExploded);
    }

    [GameTheory]
    [InlineData(GraphicsLevel.High, true)]
    [InlineData(GraphicsLevel.Medium, false)]
    public void A_blast_ripples_the_picture_on_high_only_and_low_health_greys_it(int level, bool ripples)
    {
        var soldier = Thrower(level)[0];
        Assert.True(Filter.Enabled);

        Blast(soldier);
        // The wave runs on medium too; only the amplitude sent to the material stays 0 there.
        Until(() => Filter.isShockWaving, patience: 1);
        Frames.Run(3);
        Assert.Equal(ripples, Filter.material.GetFloat("_Amplitude") != 0f);

        Player.actual_life = Player.initial_life * 0.05f;
        Frames.Run(2);
        Assert.InRange(Filter.Grey_amount, 0.1f, 1f);
        Assert.Equal(Filter.Grey_amount, Filter.material.GetVector("_GreyScale").W);
        Assert.NotEmpty(Camera.Main!.Filters.Passes);
    }

    [GameFact]
    public void On_low_graphics_the_filter_is_off_through_blasts_and_wounds()
    {
        var soldier = Thrower(GraphicsLevel.Low)[0];
        Blast(soldier);
        // A blast and 5% health would each show through the filter on high, so both are tried
        // before it is judged off.
        Player.actual_life = Player.initial_life * 0.05f;
        Frames.Run(3);
        Assert.False(Filter.Enabled);
        Assert.Empty(Camera.Main!.Filters.Passes);
    }

    [GameTheory]
    [InlineData(GraphicsLevel.High)]
    [InlineData(GraphicsLevel.Medium)]
    [InlineData(GraphicsLevel.Low)]
    public void Soldiers_cast_foot_shadows_away_from_the_sun_at_every_level(int level)
    {
        var soldier = Thrower(level)[0];
        Frames.Run(2);
        var sun = Scene.Find("refSun0")!.Position;
        foreach (
            var (shadow, foot) in new[]
            {
                (soldier.shadowfoot1, soldier.RightFootShadowRef),
                (soldier.shadowfoot2, soldier.LeftFootShadowRef),
            }
        )
        {
            Assert.True(shadow is { Active: true });
            Assert.InRange(Vector3.Distance(shadow!.Position, foot!.Position), 0f, 0.6f);
            // Compared without height: the decal's forward must point to the sun's side.
            Assert.True(Vector3.Dot(shadow.Forward.Flat, sun.Flat - shadow.Position.Flat) > 0f);
        }
    }

    [GameFact]
    public void A_soldier_at_the_centre_for_half_a_second_gains_an_outline_that_fades_to_half_in_half_a_second()
    {
        var soldier = With(
            """
            <Enemigo like="recruit stands" at="near" contour_hint="true" />
            <Enemigo like="rifleman stands" at="cafe balcony" Radio_Alerta_otherEnemies="0" Radio_Alerta_Front="0" />
            """
        )[0];
        var hint = soldier.ContourHint!;
        // The timing below is measured with no scoped rifle, drone or launcher in his hands, and
        // with him still in cover.
        Assert.False(Player.hasfrancotirador || Player.hasdrone || Player.hasbazooka);
        Assert.True(Player.istercerapersona);
        var near = Time.Now;
        Until(() => hint.hinting, patience: 3);
        Assert.InRange(Time.Now - near, 0.5f, 0.75f);
        var fading = Time.Now;
        Until(() => hint.ContourColor.A >= 0.25f, patience: 1);
        // The alpha climbs at about 1 a second: 0.25 after a quarter second, and finalAlpha, 0.5,
        // after half.
        Assert.InRange(Time.Now - fading, 0.2f, 0.3f);
        Until(() => hint.ContourColor.A == hint.finalAlpha, patience: 1);
        Assert.InRange(Time.Now - fading, 0.45f, 0.55f);
        Assert.Equal(0.5f, soldier.meshrenderer!.OwnMaterial.GetColor(Material.OutlineColorName).A);
    }
}
