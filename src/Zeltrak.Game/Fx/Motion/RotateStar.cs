namespace Zeltrak.Game.Fx.Motion;

/// <summary>Gives a star a full turn, after a wait.</summary>
public sealed class RotateStar : Component
{
    /// <summary>Seconds before <see cref="rotateOBJ"/>.</summary>
    public float timeToStart;

    /// <summary>The turn, in degrees.</summary>
    public Vector3 rotationto = new(0f, 360f, 0f);

    /// <summary>Seconds of rest before the turn.</summary>
    public float delay = 2.5f;

    /// <summary>Seconds that the turn takes.</summary>
    public float timerotate = 2f;

    public void rotateOBJ() => Run(Turn());

    protected override void OnStart() => CallAfter(timeToStart, rotateOBJ);

    private IEnumerator Turn()
    {
        yield return Wait.Seconds(delay);
        var rest = Object.LocalRotation;
        for (var elapsed = 0f; elapsed < timerotate; elapsed += Time.Delta)
        {
            Object.LocalRotation = rest * Quaternion.Euler(rotationto * float.SmoothBlend(0f, 1f, elapsed / timerotate));
            yield return null;
        }
        Object.LocalRotation = rest * Quaternion.Euler(rotationto);
    }
}
