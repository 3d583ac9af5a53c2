namespace Zeltrak.Content.Levels.SnowBase;

/// <summary>
/// A portal crane at the side of the apron that shifts a pallet of crates from one end of its beam to the other and back: its hook
/// takes the pallet up where it stands, and lets it go as the pallet comes down into the place marked at the other end.
/// </summary>
public static class ApronHoist
{
    private const float BeamHeight = 7.5f;
    private const float Span = 20f;
    private const float Reach = 7f;

    private static readonly Paint Yellow = 0xE0A83A;
    private static readonly Paint Crate = 0x8A6A44;

    /// <summary>Builds it along +z from that place, with its two ends <see cref="Reach"/> from the middle.</summary>
    public static void Build(Site site, float x, float z)
    {
        using var _ = site.At(x, z);
        site.Draw(m =>
        {
            foreach (var end in (float[])[0, Span])
            foreach (var side in (float[])[-1.6f, 1.6f])
                m.Beam(Yellow, new(side, 0, end), new(side * 0.6f, BeamHeight, end), 0.3f, 0.3f, 0.04f);
            m.Beam(Yellow * 0.9f, new(0, BeamHeight + 0.2f, 0), new(0, BeamHeight + 0.2f, Span), 0.5f, 0.6f, 0.05f);
            foreach (var end in (float[])[Span / 2 - Reach, Span / 2 + Reach])
                m.Stripe(Hues.Warning, 0, end, 2.4f, 0.12f);
        });
        site.Solid(Substance.Metal, new(-1.6f, 0, 0), new(0.3f, BeamHeight, 0.3f));
        var trolley = site.Anchor(0, BeamHeight - 0.2f, Span / 2 - Reach);
        var carriage = new Modeller();
        carriage.Block(0x3A3C40, default, new(0.9f, 0.4f, 0.9f), 0.04f);
        carriage.ToObject("Trolley", trolley);
        var hook = new SceneObject("Hook", trolley) { LocalPosition = new(0, -Hoist.Raised, 0) };
        var block = new Modeller();
        block.Box(Hues.Warning, new(0, 0.2f, 0), new(0.4f, 0.4f, 0.3f), 0.04f);
        block.ToObject("Block", hook);
        var cable = new Modeller();
        cable.Rod(Hues.Soot, default, new(0, -1, 0), 0.025f, sides: 4);
        var line = cable.ToObject("Cable", trolley);

        var pallet = site.Anchor(0, 0, Span / 2 - Reach);
        var load = new Modeller();
        load.Block(0x5A4A38, default, new(1.3f, 0.14f, 1.3f));
        load.Block(Crate, new(0, 0.14f, 0), new(1.2f, 0.7f, 1.2f), 0.04f);
        load.Block(Crate * 0.9f, new(0.15f, 0.84f, -0.1f), new(0.8f, 0.5f, 0.8f), 0.04f);
        load.ToObject("Crates", pallet);
        pallet.Layer = CombatLayers.Props;
        pallet.Add(new BoxCollider { Center = new(0, 0.67f, 0), Size = new(1.3f, 1.34f, 1.3f) });
        var pick = pallet.Add(new SetParent { ParentTo = hook, Enabled = false });

        var marks = new OnTriggerParentNull[2];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = site.Anchor(0, 0, Span / 2 + (2 * i - 1) * Reach);
            mark.Layer = CombatLayers.Unswept;
            // Thin, so that the load is let go only once it has come down onto the ground.
            mark.Add(
                new BoxCollider
                {
                    Center = new(0, 0.02f, 0),
                    Size = new(2f, 0.06f, 2f),
                    IsTrigger = true,
                }
            );
            marks[i] = mark.Add(new OnTriggerParentNull { TriggerLayers = LayerMask.Of(CombatLayers.Props) });
        }
        trolley.Add(
            new Hoist
            {
                Hook = hook,
                Cable = line,
                Pick = pick,
                Marks = marks,
                Travel = 2 * Reach,
                Drop = BeamHeight - 1.75f,
            }
        );
    }
}

/// <summary>Works a hoist: down to its load, up, along, down until the load is let go, and back for it.</summary>
public sealed class Hoist : Component
{
    /// <summary>Metres below the trolley at which the hook travels.</summary>
    public const float Raised = 1.2f;

    private const float LiftSpeed = 1.2f;
    private const float TravelSpeed = 1.6f;

    /// <summary>The hook's block, up to where the cable holds it.</summary>
    private const float BlockHeight = 0.4f;

    public required SceneObject Hook;

    /// <summary>A line one metre long down from the trolley, stretched to the hook.</summary>
    public SceneObject? Cable;

    /// <summary>Switched on, it hangs the load on the hook.</summary>
    public required SetParent Pick;

    /// <summary>Where the load is let go, at the near end and the far one.</summary>
    public OnTriggerParentNull[] Marks = [];

    /// <summary>Metres between the two ends, along +z of the trolley's parent.</summary>
    public float Travel;

    /// <summary>Metres below the trolley to which the hook goes down.</summary>
    public float Drop;

    protected override void OnStart()
    {
        Cable?.LocalScale = new(1, Raised - BlockHeight, 1);
        Run(Work());
    }

    private IEnumerator Work()
    {
        for (var end = 0; ; end = 1 - end)
        {
            yield return Wait.Seconds(3f);
            yield return Lift(-Drop);
            // The mark under the load lets go of nothing until the load has left it.
            Marks.ElementAtOrDefault(end)?.Enabled = false;
            Pick.Enabled = false;
            Pick.Enabled = true;
            yield return Wait.Seconds(1f);
            yield return Lift(-Raised);
            Marks.ElementAtOrDefault(end)?.Enabled = true;
            yield return Shift((1 - 2 * end) * Travel);
            yield return Lift(-Drop);
            yield return Wait.Seconds(1.5f);
            yield return Lift(-Raised);
        }
    }

    private IEnumerator Lift(float height)
    {
        while (MathF.Abs(Hook.LocalPosition.Y - height) > 0.001f)
        {
            var y = Hook.LocalPosition.Y;
            Hook.LocalPosition = Hook.LocalPosition with
            {
                Y = y + Math.Clamp(height - y, -LiftSpeed * Time.Delta, LiftSpeed * Time.Delta),
            };
            Cable?.LocalScale = new(1, MathF.Max(0.05f, -Hook.LocalPosition.Y - BlockHeight), 1);
            yield return null;
        }
    }

    private IEnumerator Shift(float by)
    {
        var to = Object.LocalPosition.Z + by;
        while (MathF.Abs(Object.LocalPosition.Z - to) > 0.001f)
        {
            var z = Object.LocalPosition.Z;
            Object.LocalPosition = Object.LocalPosition with
            {
                Z = z + Math.Clamp(to - z, -TravelSpeed * Time.Delta, TravelSpeed * Time.Delta),
            };
            yield return null;
        }
    }
}
