namespace Zeltrak.Engine.Animation;

/// <summary>Gives every value that a controller's clips change a numbered slot, so that playing needs no names.</summary>
internal sealed class TrackTable
{
    public TrackTable(IEnumerable<AnimationClip> clips, IEnumerable<AnimationLayer> layers)
    {
        var slots = new OrderedDictionary<TrackTarget, int>();
        foreach (var clip in clips)
        {
            foreach (var track in clip.Tracks)
                slots.TryAdd(track.Target, slots.Count);
            Bindings[clip] = [.. clip.Tracks.Select(track => (track, slots[track.Target]))];
        }
        Targets = [.. slots.Keys];
        Masks = [.. layers.Select(layer => Array.ConvertAll(Targets, target => Allows(layer, target)))];
    }

    public TrackTarget[] Targets { get; }

    public Dictionary<AnimationClip, (ClipTrack Track, int Slot)[]> Bindings { get; } = [];

    /// <summary>For each layer, the slots that it may change.</summary>
    public bool[][] Masks { get; }

    private static bool Allows(AnimationLayer layer, TrackTarget target) =>
        layer.Mask is null || target.Kind == TrackKind.Parameter || layer.Mask.Contains(target.Name);
}
