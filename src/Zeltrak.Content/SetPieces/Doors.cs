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
        var door = SlidingDoor.Build().Root;
        Place(door, fight, x, z);
        var pockets = door.AddChild("Pockets").MadeOf(Substance.Metal).With(new MeshRenderer { Mesh = Pockets });
        pockets.Add(new BoxCollider { Center = new(-2.15f, 1.6f, 0), Size = new(1.5f, 3.2f, 0.5f) });
        pockets.Add(new BoxCollider { Center = new(2.15f, 1.6f, 0), Size = new(1.5f, 3.2f, 0.5f) });
        door.AddChild("Motor").Hidden().Add(Sfx.Door.Source()).PlayOnEnable = true;
        return door.Add(new Door { AperturaAnimation = door.Add(new ClipPlayer { Clip = Slide }) });
    }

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

    private static void Place(SceneObject thing, Fight fight, float x, float z) =>
        thing.SetPose(fight.Spot.Origin.ToWorld(new(x, 0, z)), Quaternion.Euler(0, fight.Spot.Origin.Yaw, 0));
}
