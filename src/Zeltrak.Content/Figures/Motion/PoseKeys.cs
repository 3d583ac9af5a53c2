/*
 * Interpolates each number of a pose separately with a cubic curve through its keys. At finds the
 * keys around the time and takes the slopes from Slope. Keys need rising times and at least one
 * entry.
 */
namespace Zeltrak.Content.Figures.Motion;

/// <summary>A smooth way through timed poses. It never overshoots, so what two keys share, such as a planted foot, stays put.</summary>
internal sealed class PoseKeys((float Time, BodyPose Pose)[] keys)
{
    public float Length => keys[^1].Time;

    public BodyPose At(float time)
    {
        // Gives 0 before the first key and -1 from the last one on; both cases return an end pose
        // unblended.
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;
        var span = keys[next].Time - keys[next - 1].Time;
        var t = (time - keys[next - 1].Time) / span;
        var pose = keys[next - 1].Pose;
        // A view into the local copy, so the keys stay unchanged.
        var numbers = BodyPose.Numbers(ref pose);
        for (var i = 0; i < numbers.Length; i++)
        {
            var slopes = Slope(next - 1, i) * (1 - t) - Slope(next, i) * t;
            numbers[i] += (Number(next, i) - numbers[i]) * t * t * (3 - 2 * t) + slopes * span * t * (1 - t);
        }
        return pose;
    }

    private float Number(int key, int index) => BodyPose.Numbers(ref keys[key].Pose)[index];

    private float Slope(int key, int index)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;
        var before = (Number(key, index) - Number(key - 1, index)) / (keys[key].Time - keys[key - 1].Time);
        var after = (Number(key + 1, index) - Number(key, index)) / (keys[key + 1].Time - keys[key].Time);
        // A turning point gets slope 0. Otherwise the harmonic mean leans to the flatter side: 1
        // and 3 give 1.5.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
