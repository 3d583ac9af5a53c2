/*
 * Slide drops rocks from staggered heights around a place on the site, each with its own collider
 * and body, and a timer limits how long they stay in the physics.
 */
namespace Zeltrak.Content.Levels.MountainPass;

/// <summary>Boulders that have just come down off the slope onto the verge: they tumble to rest, and then lie still for good.</summary>
public static class Scree
{
    private const float SecondsToSettle = 6f;

    /// <summary>
    /// Built on first use and then shared, so rocks differ only by scale and turn.
    /// </summary>
    private static Mesh Boulder =>
        field ??= Modeller.MeshOf(m => m.Rock(0x666E7C, default, new(0.5f, 0.42f, 0.46f), 5, 7).Top(Hues.Snow, 0.75f));

    public static void Slide(Site site, float x, float z, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each rock starts 0.9 higher than the last, at 2.5, 3.4, 4.3, which helps keep them
            // from starting inside one another.
            var rock = site.Anchor(x + site.Chance.Range(-0.8f, 0.8f), 2.5f + 0.9f * i, z + site.Chance.Range(-3f, 3f));
            var size = site.Chance.Range(0.6f, 1.3f);
            rock.LocalScale = new(size);
            rock.Euler = new(site.Chance.Range(0f, 360f), site.Chance.Range(0f, 360f), 0);
            rock.Add(new MeshRenderer { Mesh = Boulder });
            rock.Add(new SphereCollider { Radius = 0.42f });
            // The push is towards x = 0, and is nothing when x is 0. Mass runs from 54 to 117 with
            // size.
            rock.Add(
                new PhysicsBody
                {
                    Mass = 90f * size,
                    AngularDrag = 0.8f,
                    Velocity = new(-MathF.Sign(x) * 1.2f, 0, 0),
                }
            );
            rock.Add(new DisablePhysics { TimeToDisable = SecondsToSettle });
        }
    }
}
