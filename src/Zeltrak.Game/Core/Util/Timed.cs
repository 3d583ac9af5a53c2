namespace Zeltrak.Game.Core.Util;

public static class Timed
{
    /// <summary>A routine that reports its progress, from 0 to just short of 1, in each frame of some game seconds.</summary>
    public static IEnumerator Over(float seconds, Action<float> step)
    {
        for (var left = seconds; left > 0f; )
        {
            step(1f - left / seconds);
            left -= Time.Delta;
            yield return null;
        }
    }
}
