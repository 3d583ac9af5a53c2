namespace Zeltrak.Content.Levels.Metro;

/// <summary>When the bridge gives up, its deck blows apart from one end to the other and is left burning.</summary>
public sealed class BridgeFall : Component
{
    /// <summary>Seconds between one blast along the deck and the next.</summary>
    private const float Stagger = 0.25f;

    public required CustomEnemy Bridge;

    /// <summary>Hidden blasts, in the order in which they go off.</summary>
    public List<SceneObject> Blasts = [];

    /// <summary>Hidden fires and smoke, shown once the blasts have gone off.</summary>
    public List<SceneObject> Aftermath = [];

    protected override void OnCreate() => Bridge.DeadCallback = Fall;

    private void Fall() => Run(BlowUp());

    private IEnumerator BlowUp()
    {
        foreach (var blast in Blasts)
        {
            blast.Active = true;
            yield return Wait.Seconds(Stagger);
        }
        Aftermath.ForEach(fire => fire.Active = true);
    }
}
