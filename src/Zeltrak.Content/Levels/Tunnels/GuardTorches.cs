namespace Zeltrak.Content.Levels.Tunnels;

/// <summary>
/// In the dark tunnels every armed soldier carries a torch clipped under his barrel, so that the hero sees where they are;
/// it goes out when he falls. The dead that wade out of the overflow and the psychic carry none.
/// </summary>
public sealed class GuardTorches : Component
{
    /// <summary>How often new soldiers are looked for, in seconds.</summary>
    private const float CheckPeriod = 0.25f;

    /// <summary>How far the torch's light falls round the soldier, in metres.</summary>
    private const float Reach = 5.5f;

    private static readonly Vector3 UnderBarrel = new(0, -0.05f, 0.3f);
    private static readonly Vector3 LightAhead = new(0, 0.3f, 1.4f);

    private readonly Dictionary<EnemyController, SceneObject> torches = [];
    private float nextCheck;

    protected override void OnFrame()
    {
        if (Time.Now < nextCheck)
            return;
        nextCheck = Time.Now + CheckPeriod;
        foreach (var soldier in Scene.FindAll<EnemyController>())
            if (!soldier.isZombie && !soldier.isBoss && soldier.weapon_spawn.IsAlive && !torches.ContainsKey(soldier))
                torches[soldier] = Clip(soldier.weapon_spawn);
        foreach (var (soldier, torch) in torches)
            if (torch.IsAlive && torch.Active && (!soldier.IsAlive || soldier.isDead))
                torch.Active = false;
    }

    private static SceneObject Clip(SceneObject weapon)
    {
        var model = new Modeller();
        using (model.At(0, 0, 0, pitch: 90))
            model.Rod(Hues.Iron, new(0, -0.07f, 0), new(0, 0.07f, 0), 0.03f, 0.046f, sides: 6);
        model.Disc(Paint.Light(0xFFF4D8, 4), new(0, 0, 0.072f), 0.045f, 8).Turn(pitch: -90);
        var torch = model.ToObject("Torch", weapon);
        torch.LocalPosition = UnderBarrel;
        torch
            .AddChild("Light", LightAhead)
            .Add(
                new PointLight
                {
                    Color = Color.Hex(0xFFEED0),
                    Intensity = 1.6f,
                    Range = Reach,
                }
            );
        return torch;
    }
}
