using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Zeltrak.Engine.Physics;

/// <summary>Gathers the contacts that begin during a step, and reports them once the step is over.</summary>
internal static class Contacts
{
    /// <summary>In metres per second. Slower touches do not bounce, so that bodies come to rest.</summary>
    private const float SlowestBounce = 1f;

    private static readonly List<Contact> begun = [];

    public static void Note(BodyMotion motion, Arbiter arbiter)
    {
        // Two falling bodies both hear of their contact; the first of the pair speaks for both.
        if (arbiter.Body1 != motion.Solver && arbiter.Body1.Tag is BodyMotion)
            return;
        ref var data = ref arbiter.Handle.Data;
        var (first, second) = (ColliderOf(arbiter.Body1, data.Key), ColliderOf(arbiter.Body2, data.Key));
        foreach (var known in begun)
            if ((known.Own == first && known.Other == second) || (known.Own == second && known.Other == first))
                return;
        // A fast body's contact is foreseen while it is still on its way, so the point is taken from the slower of the two.
        Vector3 point =
            VelocityOf(arbiter.Body1).Length() <= VelocityOf(arbiter.Body2).Length()
                ? arbiter.Body1.Position + data.Contact0.RelativePosition1
                : arbiter.Body2.Position + data.Contact0.RelativePosition2;
        begun.Add(
            new Contact(first, second, point, -data.Contact0.Normal, VelocityOf(arbiter.Body2) - VelocityOf(arbiter.Body1))
        );
    }

    public static void Report()
    {
        foreach (var contact in begun)
        {
            Tell(contact);
            Tell(new Contact(contact.Other, contact.Own, contact.Point, -contact.Normal, -contact.RelativeVelocity));
        }
        begun.Clear();
    }

    private static void Tell(Contact contact)
    {
        Bounce(contact);
        contact.Own.Object.Notify<IContactListener, Contact>(contact, static (listener, news) => listener.OnContact(news));
        if (contact.Own.Body is { } body && body.Object != contact.Own.Object)
            body.Object.Notify<IContactListener, Contact>(contact, static (listener, news) => listener.OnContact(news));
    }

    /// <summary>The solver only brakes a body whose contact it foresees, so the rebound is given here.</summary>
    private static void Bounce(Contact contact)
    {
        var approach = Vector3.Dot(contact.RelativeVelocity, contact.Normal);
        if (approach < SlowestBounce || contact.Own.Body is not { Motion: not null, Bounce: > 0f } body)
            return;
        var parting = Vector3.Dot(body.Velocity - (contact.Other.Body?.Velocity ?? Vector3.Zero), contact.Normal);
        body.Velocity += contact.Normal * MathF.Max(0f, body.Bounce * approach - parting);
    }

    private static Vector3 VelocityOf(RigidBody body) => (body.Tag as BodyMotion)?.Body.Velocity ?? Vector3.Zero;

    private static Collider ColliderOf(RigidBody body, ArbiterKey key)
    {
        RigidBodyShape touching = body.Shapes[0];
        if (body.Tag is BodyMotion)
            foreach (var shape in body.Shapes)
                if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                    touching = shape;
        return Simulation.EntryOf(touching).Collider;
    }
}
