namespace Zeltrak.Game.Core.Util;

public static class Timed
{
    /// <summary>A routine that reports its progress, from just above 0 to exactly 1, in each frame of some game seconds.</summary>
    public static IEnumerator Over(float seconds, Action<float> step)
    {
        for (var elapsed = 0f; elapsed < seconds; )
        {
            elapsed += Time.Delta;
            step(float.Clamp01(elapsed / seconds));
            yield return null;
        }
    }
}
