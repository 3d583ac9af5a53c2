/*
 * Places destructible props around one SpawnPlayerValues, lets the scene start, and checks which
 * of its two lists each prop lands in. Props with AfectaCoverCercano go to objs_destruibles; other
 * nearby ones and the manual additions go to objs_destruibles_opcionales.
 */
namespace Zeltrak.Game.Tests.Combat;

/// <summary>What a cover point gathers around itself when its scene starts.</summary>
public sealed class CoverPointTests
{
    [GameFact]
    public void A_cover_sorts_the_props_around_it_and_adds_the_hand_picked_ones_last()
    {
        SpawnPlayerValues cover = null!;
        DestructionSimple shield = null!,
            crate = null!,
            barrel = null!,
            distant = null!;
        Scene.Build(() =>
        {
            // The collider is added after the DestructionSimple and on the same object; the barrel
            // below covers a collider on a child.
            DestructionSimple Prop(string name, Vector3 at, bool shields = false, bool excluded = false)
            {
                var prop = new SceneObject(name) { Position = at }.Add(
                    new DestructionSimple { AfectaCoverCercano = shields, ExcluirSiempre = excluded }
                );
                prop.Object.Add(new BoxCollider { Size = new(0.6f, 0.6f, 0.6f) });
                return prop;
            }

            shield = Prop("Sandbags", new(0f, 0f, 1f), shields: true);
            crate = Prop("Crate", new(1.2f, 0f, 1.5f));
            // Mirrors the crate's position, so distance cannot explain its absence from the lists:
            // only ExcluirSiempre differs.
            Prop("Wall", new(-1.2f, 0f, 1.5f), excluded: true);
            // At 40 units it is far from the others, and it is also listed by hand below.
            distant = Prop("Tower", new(0f, 0f, 40f));

            // A prop whose collider sits on a part of it is still found through that part.
            barrel = new SceneObject("Barrel") { Position = new(0f, 0f, 2.5f) }.Add(new DestructionSimple());
            new SceneObject("Lid", barrel.Object).Add(new BoxCollider { Size = new(0.6f, 0.6f, 0.6f) });

            cover = new SceneObject("Cover").Add(new SpawnPlayerValues { objs_destruibles_adicionales_manual = [distant] });
        });
        Frames.Run();

        Assert.Equal([shield], cover.objs_destruibles);
        Assert.Equal(3, cover.objs_destruibles_opcionales.Count);
        // Compared as a set, because the order among props found nearby is not part of the rule;
        // only the manual one has a fixed place, at the end.
        Assert.Equal(new HashSet<DestructionSimple> { crate, barrel }, cover.objs_destruibles_opcionales.Take(2).ToHashSet());
        Assert.Same(distant, cover.objs_destruibles_opcionales[^1]);
    }
}
