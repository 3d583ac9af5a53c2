/*
 * Shared paints and extension methods from which the machines are assembled. Part turns a
 * modelling callback into a child object, and the other helpers hang a collider, a muzzle flash,
 * damage effects or a health bar on an object that already exists. Shapes inside a callback are in
 * centimetres, while positions given to the helpers are in metres. Effects are created hidden and
 * wait for a controller to show them.
 */
namespace Zeltrak.Content.Machines;

/// <summary>What the Directorate's machines are all made of.</summary>
public static class MachineParts
{
    public static readonly Paint Armour = Paint.Metal(0x5A6270);
    public static readonly Paint Frame = Paint.Metal(0x262A32);
    public static readonly Paint Livery = 0xB3202A;
    public static readonly Paint Hazard = 0xF2B624;
    public static readonly Paint Eye = Paint.Light(0xFF4A30, 1f);

    /// <summary>A rigid part, modelled in centimetres about its own pivot.</summary>
    public static SceneObject Part(this SceneObject parent, string name, Vector3 metres, Action<Modeller> build)
    {
        // The scale covers only the callback, so a box 120 wide comes out 1.2 m wide, while the
        // part's own position is set afterwards in metres.
        var model = new Modeller();
        using (model.Scaled(0.01f))
            build(model);
        var part = model.DarkenCreases(0.15f).ToObject(name, parent);
        part.LocalPosition = metres;
        return part;
    }

    /// <summary>Makes a part something that bullets strike, within the box around its mesh.</summary>
    public static SceneObject Shootable(this SceneObject part)
    {
        // The box is measured once, from the part's own mesh and not from its children, so the
        // part needs a mesh before this is called.
        var bounds = part.Require<MeshRenderer>().Mesh!.Bounds;
        (part.Layer, part.Tag) = (CombatLayers.Enemies, "metal");
        return part.With(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
    }

    public static SceneObject Flash(this SceneObject gun, Vector3 metres, float length)
    {
        // The position is relative to the gun, so the flash follows it as it turns.
        var flash = Gunfire.MuzzleFlash(gun, length).Hidden();
        flash.LocalPosition = metres;
        return flash;
    }

    /// <summary>Sparks and then smoke, for a machine to show as it is hurt.</summary>
    public static SceneObject[] Wounds(this SceneObject part) =>
        [Fumes.Sparking(part).Hidden(), Fumes.Smoke(part, 2.5f).Hidden()];

    public static ParticlesDamagedController DamageStages(this SceneObject part)
    {
        // The order of the wounds matters: the last one, the smoke, is also the effect shown on
        // destruction, so anything appended to Wounds would take over that role.
        var wounds = part.Wounds();
        return part.Add(
            new ParticlesDamagedController
            {
                particlesToShow = [.. wounds],
                objsShowOnDestroyed = [wounds[^1]],
                fireExplosionFx = part,
            }
        );
    }

    /// <summary>Three barrels round the z axis, between two depths.</summary>
    public static void Barrels(Modeller m, float from, float to)
    {
        // One rod, 4 off the axis, is repeated at each third of a turn.
        foreach (var _ in m.Around(3, Vector3.Forward))
            m.Rod(Frame, new(0, 4, from), new(0, 4, to), 2.5f, sides: 6);
    }

    public static CanvasEnemy HealthBar(this SceneObject owner, float height)
    {
        // The height is measured from the owner's pivot, and a negative one hangs the bar below
        // it.
        var sign = owner.WorldCanvas("Health", 130, 34).With(new CanvasLookAt());
        sign.LocalPosition = new(0, height, 0);
        return sign.Add(
            new CanvasEnemy
            {
                EaseModeIn = CanvasEnemy.tipoEase.easeOutCubic,
                canvasgroup = sign.Group(),
                bgbox = sign.Panel(Plates.Glass).Fill(),
                damage_text = sign.Overline().Fill(8, 0, 0, 0).Aligned(Alignment.Left),
                damage_value_text = sign.Number().Tinted(Palette.Danger).Fill(0, 0, 8, 0).Aligned(Alignment.Right),
            }
        );
    }
}
