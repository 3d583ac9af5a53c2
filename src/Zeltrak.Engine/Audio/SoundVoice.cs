namespace Zeltrak.Engine.Audio;

/// <summary>One playing of a clip, on the game's clock. It is the same with or without a speaker.</summary>
internal sealed class SoundVoice(SoundClip clip, float volume)
{
    /// <summary>How far a sound at one side leaves the other ear.</summary>
    private const float WidestPan = 0.75f;

    public readonly SoundClip Clip = clip;

    /// <summary>With none, it sounds at <see cref="Place"/>, or everywhere when it has no place either.</summary>
    public SoundSource? Source { get; init; }

    public Vector3? Place { get; init; }

    public MixerGroup? Group { get; init; }

    public bool MayLoop { get; init; }

    /// <summary>Real seconds until it begins.</summary>
    public float Delay { get; set; }

    public float Elapsed { get; private set; }

    public bool WasStopped { get; private set; }

    public bool IsOver { get; private set; }

    public bool IsHeld => Delay > 0f || Source?.IsPaused == true;

    public bool Loops => MayLoop && Source!.Loop && (WasStopped || !IsOver);

    public float Pitch => MathF.Max(0f, Source?.Pitch ?? 1f);

    /// <summary>The output has been told of it.</summary>
    public bool IsSent { get; set; }

    public void Stop() => (WasStopped, IsOver) = (WasStopped || !IsOver, true);

    public void Advance(float seconds)
    {
        if (Source?.IsPaused == true)
            return;
        var waited = Math.Clamp(Delay, 0f, seconds);
        Delay -= waited;
        Elapsed += (seconds - waited) * Pitch;
        if (Loops && Clip.Length > 0f)
            Elapsed %= Clip.Length;
        else
            IsOver |= Elapsed >= Clip.Length;
    }

    /// <summary>Its volume in the left (x) and right (y) speaker.</summary>
    public Vector2 GainsFor(SceneObject? ears)
    {
        var group = Source?.Group ?? Group ?? Clip.Group;
        if (WasStopped || Source?.Mute == true || (Loops && Time.Scale == 0f && group?.HushesLoopsInPause == true))
            return Vector2.Zero;
        var gains = new Vector2(volume * float.Clamp01(Source?.Volume ?? 1f) * (group?.Gain ?? 1f));
        var blend = Source?.SpatialBlend ?? (Place is null ? 0f : 1f);
        if (blend > 0f && ears is not null)
            gains *= Vector2.Lerp(
                Vector2.One,
                Placed((Place ?? Source!.Object.Position) - ears.Position, ears.Right),
                float.Clamp01(blend)
            );
        return float.IsFinite(gains.X + gains.Y) ? gains : Vector2.Zero;
    }

    private Vector2 Placed(Vector3 offset, Vector3 right)
    {
        var near = Source?.MinDistance ?? SoundSystem.NearDistance;
        var distance = offset.Length();
        var pan = WidestPan * Vector3.Dot(offset, right) / MathF.Max(distance, 1f);
        var loudness = near / MathF.Max(near, MathF.Min(distance, Source?.MaxDistance ?? SoundSystem.FarDistance));
        return Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * loudness;
    }
}
