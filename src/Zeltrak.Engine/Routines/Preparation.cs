namespace Zeltrak.Engine.Routines;

/// <summary>
/// Makes ahead, a step a frame while its own scene waits, what a later scene takes long to make the first time: whatever a step
/// makes is kept by the store or a cache, so the later scene finds it made. An error ends its step alone.
/// </summary>
public sealed class Preparation : Component
{
    /// <summary>The steps, each short enough for one frame. They are listed as they run, so a step can read what the scene has set since.</summary>
    public Func<IEnumerable<Action>> Steps = () => [];

    protected override void OnStart() => Run(Prepare());

    private IEnumerator Prepare()
    {
        foreach (var step in Steps())
        {
            // The scene's own first frame, and each frame after a step, go by untouched.
            yield return null;
            Log.Guard(step, this);
        }
    }
}
