namespace Zeltrak.Content.Screens.DevTools;

/// <summary>
/// The test scene's workshop behind the menu: a steel target that reports the damage of the boxes dropped on it, and a dish on a
/// mast that eases towards the angle it is given.
/// </summary>
public static class TestBench
{
    /// <summary>The damage that each dropped box deals, in health points.</summary>
    public const float BoxDamage = 25f;

    private static readonly Vector3 Eye = new(0f, 1.6f, -9f);
    private static readonly Vector3 LookAt = new(0f, 1.6f, 0f);
    private static readonly Vector3 TargetAt = new(2.1f, 0f, 0f);
    private static readonly Vector3 DropFrom = TargetAt + new Vector3(0f, 3.2f, 0f);

    /// <summary>The dish's two angles, in degrees about x: raised and lowered.</summary>
    public const float DishUp = -35f;
    public const float DishDown = 20f;

    private static readonly Template Box = new(BuildBox);

    /// <summary>Builds the workshop; its parts carry the time limit, so that the bench goes with the bench panel.</summary>
    public static (DamageReadout Readout, borrar Dish) Build()
    {
        var site = new Site("TestBench", Skies.City);
        site.Floor(Hues.Concrete, new Rect(-30f, -15f, 60f, 60f), SquadStage.StreetRoad);
        SquadStage.Street(site);
        site.Put(CoverProps.Sandbags, -3.4f, 2.2f, 15f);
        site.Put(CoverProps.SupplyCases, 4.8f, 3.4f, -25f);
        site.Put(Fieldworks.Floodlight, 4.6f, 1.2f, -150f);
        site.Towers(160f, 12);
        site.Finish();
        var root = site.Root;
        root.Add(new developer_timelimit());

        var camera = new SceneObject("Camera") { Tag = Camera.MainTag, Position = Eye };
        camera.LookAt(LookAt);
        camera.Add(new Camera { FieldOfView = 32f });

        var readout = Target(root);
        var dish = Dish(root);
        Box.Make(root).Position = DropFrom;
        return (readout, dish);
    }

    /// <summary>Drops a new box on the target.</summary>
    public static void DropBox(SceneObject bench) => Box.Make(bench).Position = DropFrom;

    private static DamageReadout Target(SceneObject root)
    {
        var m = new Modeller();
        foreach (var _ in m.BothSides())
            m.Block(Hues.Iron, new(0.45f, 0f, 0f), new(0.16f, 0.7f, 0.7f), 0.02f);
        m.Block(Hues.Steel, new(0f, 0.7f, 0f), new(1.4f, 0.08f, 1.1f), 0.02f);
        m.Block(Paint.Light(0xF0463C, 0.8f), new(0f, 0.78f, 0f), new(0.5f, 0.01f, 0.5f));
        m.Block(Paint.Light(0xFFB020, 0.6f), new(0f, 0.785f, 0f), new(0.2f, 0.01f, 0.2f));
        var target = m.DarkenFoot(0.2f).ToObject("Target", root);
        target.Position = TargetAt;
        target.Add(new BoxCollider { Center = new(0f, 0.4f, 0f), Size = new(1.4f, 0.8f, 1.1f) });
        return target.Add(new DamageReadout());
    }

    private static borrar Dish(SceneObject root)
    {
        var mast = new Modeller();
        mast.Block(Hues.Armour, default, new(0.5f, 0.3f, 0.5f), 0.04f);
        mast.Rod(Hues.Iron, new(0f, 0.3f, 0f), new(0f, 1f, 0f), 0.07f, sides: 8);
        var post = mast.ToObject("Mast", root);
        post.Position = new(3.4f, 0f, 1.5f);
        post.Euler = new(0f, -30f, 0f);

        var pivot = new SceneObject("Dish", post) { LocalPosition = new(0f, 1.05f, 0f) };
        var dish = new Modeller();
        using (dish.At(0f, 0f, 0f, pitch: -90f))
        {
            dish.Lathe(
                    Hues.Chalk,
                    default,
                    16,
                    (0.05f, -0.1f),
                    (0.3f, 0f),
                    (0.55f, 0.18f),
                    (0.53f, 0.2f),
                    (0.28f, 0.04f),
                    (0f, 0f)
                )
                .Flat();
            foreach (var _ in dish.Around(3))
                dish.Rod(Hues.Iron, new(0f, 0.12f, 0.5f), new(0f, 0.45f, 0f), 0.015f, sides: 4);
            dish.Ball(Paint.Light(0xFF4030, 2f), new(0f, 0.46f, 0f), 0.04f);
        }
        dish.ToObject("Bowl", pivot);
        return pivot.Add(new borrar { TargetRotationX = DishUp, speed = 1.5f });
    }

    private static SceneObject BuildBox()
    {
        var m = new Modeller();
        using (m.Scaled(0.01f))
            CoverProps.Crate(m, new(0f, -25f, 0f), new(50f, 50f, 50f), 0f, 0xB8844C);
        var box = m.ToObject("TestBox");
        box.Add(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f) });
        box.Add(new PhysicsBody { Mass = 20f });
        box.Add(new TestBox2 { damage = BoxDamage });
        return box;
    }
}
