namespace Zeltrak.Content.SetPieces;

/// <summary>Doors, and the things that open them.</summary>
public static class Doors
{
    private const float SlideSeconds = 0.9f;

    private static AnimationClip Slide =>
        field ??= new AnimationClip("Door slides", SlideSeconds)
            .Move("Left", (0, Vector3.Zero), (SlideSeconds, new(-SlidingDoor.Travel, 0, 0)))
            .Move("Right", (0, Vector3.Zero), (SlideSeconds, new(SlidingDoor.Travel, 0, 0)))
            .Set("Motor", (motor, running) => motor.Active = running > 0f, (0, 1), (SlideSeconds, 1));

    /// <summary>The pieces of wall into which the leaves slide.</summary>
    private static Mesh Pockets =>
        field ??= Modeller.MeshOf(m =>
        {
            foreach (var _ in m.BothSides())
            {
                m.Block(Hues.Iron, new(2.4f, 0, 0), new(1f, 3.2f, 0.5f), 0.04f).Fade(0.7f);
                m.Plaque(Hues.Warning, 2.4f, 2.7f, 0.8f, 0.15f, 0.02f, -0.25f);
            }
        });

    /// <summary>A shut door, in metres right of the middle of the hero's line and ahead of it.</summary>
    public static Door Door(this Fight fight, float x, float z)
    {
        var door = DoorWithPockets(fight, x, z).Root;
        door.AddChild("Motor").Hidden().Add(Sfx.Door.Source()).PlayOnEnable = true;
        return door.Add(new Door { AperturaAnimation = door.Add(new ClipPlayer { Clip = Slide }) });
    }

    /// <summary>
    /// A door that slides open by itself, <paramref name="after"/> unpaused seconds after it is switched on. Switched off, it
    /// waits for a cover's <see cref="OpensBySelf"/>. Frame and leaves are one mesh until it moves.
    /// </summary>
    public static AperturaPuertas SelfOpeningDoor(this Fight fight, float x, float z, float after = 1.5f, bool switchedOn = true)
    {
        var door = DoorWithPockets(fight, x, z, solidPockets: false);
        var driver = door.Root.Add(
            new AperturaPuertas
            {
                puertaL = door.Left,
                puertaR = door.Right,
                IsLocal = true,
                TargetPosL = new(-SlidingDoor.Travel, 0, 0),
                TargetPosR = new(SlidingDoor.Travel, 0, 0),
                RetardoApertura = after,
                mycombineChildren = Merged(door.Root),
            }
        );
        driver.Enabled = switchedOn;
        return driver;
    }

    /// <summary>
    /// A faulty automatic door: it opens for anybody who walks into it, and opens and shuts by itself until the mission ends.
    /// <paramref name="yaw"/> turns it from facing the hero.
    /// </summary>
    public static AperturaPuertasTrigger AutomaticDoor(this Fight fight, float x, float z, float yaw = 0)
    {
        var door = DoorWithPockets(fight, x, z, yaw, solidPockets: false);
        door.Root.Add(
            new BoxCollider
            {
                Center = new(0, 1.5f, 0),
                Size = new(3.2f, 3, 3),
                IsTrigger = true,
            }
        );
        door.Root.AddChild("Motor").Hidden().Add(Sfx.Door.Source()).PlayOnEnable = true;
        return door.Root.Add(
            new AperturaPuertasTrigger
            {
                AperturaAnimation = door.Root.Add(new ClipPlayer { Clip = Slide }),
                TriggerLayers = LayerMask.Of(CombatLayers.Enemies),
                mycombineChildren = Merged(door.Root),
            }
        );
    }

    /// <summary>
    /// A shut door that the enemy blows in <paramref name="after"/> seconds after it is first shown: flash and fireball, the
    /// leaves torn and scorched, then fire, smoke and sparks one after another.
    /// </summary>
    public static AnimExplodeDoorLab BlownDoor(this Fight fight, float x, float z, float after)
    {
        var root = new SceneObject("Blown door");
        Place(root, fight, x, z);
        var intact = SlidingDoor.Build(root).Root;
        AddPockets(intact);
        var wreck = root.AddChild("Wreck").MadeOf(Substance.Metal).Hidden();
        wreck.Add(new MeshRenderer { Mesh = Wrecked });
        wreck.Add(new BoxCollider { Center = new(-2.4f, 1.6f, 0), Size = new(1, 3.2f, 0.5f) });
        wreck.Add(new BoxCollider { Center = new(2.4f, 1.6f, 0), Size = new(1, 3.2f, 0.5f) });
        var blast = Blasts.Explosion(root, radius: 2.4f).Hidden();
        blast.LocalPosition = new(0, 1.2f, -0.6f);
        blast.Add(Sfx.Explosion.Source(spatialBlend: 1f)).PlayOnEnable = true;
        SceneObject[] aftermath =
        [
            Fumes.Fire(root, 1.6f, lightsSurroundings: true).Hidden(),
            Fumes.Smoke(root, 5).Hidden(),
            Fumes.Sparking(root).Hidden(),
        ];
        aftermath[0].LocalPosition = new(-0.9f, 0, -0.6f);
        aftermath[1].LocalPosition = new(0.6f, 2.6f, -0.4f);
        aftermath[2].LocalPosition = new(1.3f, 2.9f, -0.3f);
        return root.Add(
            new AnimExplodeDoorLab
            {
                puerta_original = intact,
                puerta_destroyed = wreck,
                explosionfx = blast,
                Posteffects = [.. aftermath],
                ExplosionOnTime = after,
            }
        );
    }

    /// <summary>The cover switches the door's driver on when the hero arrives, and the door opens <paramref name="after"/> seconds later.</summary>
    public static OpenDoorSmartObject OpensBySelf(this SpawnPlayerValues cover, AperturaPuertas door, float after = 0f) =>
        cover.Object.Add(
            new OpenDoorSmartObject
            {
                DoorAnim = door,
                Delay = after,
                combined = door.mycombineChildren,
            }
        );

    /// <summary>A switch that opens doors when it is shot to pieces.</summary>
    public static DestructibleSwitch Switch(this Fight fight, float x, float z, params Door[] doors)
    {
        var prop = Fragile.Switch.Build();
        Place(prop.Object, fight, x, z);
        var wiring = prop.Object.Add(new DestructibleSwitch { DoorsToOpen = [.. doors] });
        var box = Breakables.Attach(prop);
        (box.functionToActivateOnDestroyed, box.functionToCall) = (wiring, nameof(DestructibleSwitch.OnSwitchDestroyed));
        return wiring;
    }

    /// <summary>The door opens some seconds after the hero reaches this cover.</summary>
    public static OpenDoorSmartObject Opens(this SpawnPlayerValues cover, Door door, float after = 0f) =>
        cover.Object.Add(new OpenDoorSmartObject { Door = door, Delay = after });

    /// <summary>The door's frame, the pockets that its leaves slide into, and its torn leaves, once it has been blown in.</summary>
    private static Mesh Wrecked =>
        field ??= Modeller.MeshOf(m =>
        {
            foreach (var side in m.BothSides())
            {
                m.Block(Hues.Iron, new(2.4f, 0, 0), new(1f, 3.2f, 0.5f), 0.04f).Fade(0.4f);
                m.Block(Hues.Soot, new(1.5f, 2.3f, -0.05f), new(0.7f, 1.2f, 0.4f), 0.06f);
            }
            // One leaf hangs off its track, the other lies bent across the threshold.
            using (m.At(-1.3f, 0.2f, -0.35f))
                m.Block(Hues.Steel, new(0.4f, 0, 0), new(0.9f, 2.5f, 0.14f), 0.03f).Fade(0.35f);
            using (m.At(0.9f, 0.12f, -1.1f))
                m.Block(Hues.Steel, new(0, 0, 0), new(1.3f, 0.14f, 1.9f), 0.03f).Fade(0.3f);
            m.Block(Hues.Soot, new(0, 0.01f, -1), new(3.6f, 0.02f, 2.4f));
        });

    /// <summary>Soldiers come through a door from all over the next room: unless the door is shot open, its pockets are only panels.</summary>
    private static SlidingDoor DoorWithPockets(Fight fight, float x, float z, float yaw = 0, bool solidPockets = true)
    {
        var door = SlidingDoor.Build();
        Place(door.Root, fight, x, z, yaw);
        AddPockets(door.Root, solidPockets);
        return door;
    }

    private static void AddPockets(SceneObject door, bool solid = true)
    {
        var pockets = door.AddChild("Pockets").MadeOf(Substance.Metal).With(new MeshRenderer { Mesh = Pockets });
        if (!solid)
            return;
        // The frame's posts are thin enough for a walker to brush past.
        pockets.Add(new BoxCollider { Center = new(-2.25f, 1.6f, 0), Size = new(1.3f, 3.2f, 0.5f) });
        pockets.Add(new BoxCollider { Center = new(2.25f, 1.6f, 0), Size = new(1.3f, 3.2f, 0.5f) });
    }

    /// <summary>Draws a door's frame, pockets and leaves as one mesh, split whenever the leaves move, whatever the graphics level.</summary>
    private static CombineChildren Merged(SceneObject door) => door.Add(new CombineChildren { ignoreLevelGraphics = true });

    private static void Place(SceneObject thing, Fight fight, float x, float z, float yaw = 0) =>
        thing.SetPose(fight.Spot.Origin.ToWorld(new(x, 0, z)), Quaternion.Euler(0, fight.Spot.Origin.Yaw + yaw, 0));
}
