namespace Zeltrak.Platform.Films;

/// <summary>Plays a <see cref="Film"/> into a texture, like a video player. Its clock ignores the time scale.</summary>
public sealed class FilmPlayer : Component
{
    /// <summary>Further from every place in the game than its cameras can see.</summary>
    private static readonly Vector3 OffStage = new(3000f, 0f, 0f);

    /// <summary>Starts again at the end instead of ending.</summary>
    public bool Loops;

    [NotCopied]
    private Film? film;

    [NotCopied]
    private RenderTexture? ownTexture;
    private int latestRequest;
    private bool wantsToPlay;

    /// <summary>The film is ready, and its <see cref="Duration"/> known.</summary>
    public event Action? Prepared;
    public event Action? Started;
    public event Action? Ended;

    /// <summary>Gives the reason why the film cannot be played.</summary>
    public event Action<string>? Failed;

    /// <summary>What the film is drawn into. Left unset, the player makes a texture of the screen's size.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The picture, for an image to show.</summary>
    public RenderTexture Texture => Target ?? (ownTexture ??= new RenderTexture((int)Display.Size.X, (int)Display.Size.Y));

    public bool IsPrepared => film.IsAlive;
    public bool IsPlaying => IsPrepared && wantsToPlay;

    /// <summary>Seconds; 0 until the film is prepared.</summary>
    public float Duration => film?.Seconds ?? 0f;

    /// <summary>Seconds from the film's start.</summary>
    public float Position { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = float.Clamp01(value);
            SyncSound();
        }
    } = 1f;

    /// <summary>Prepares the film of that file name, on a later frame. Folders in front of the name are ignored.</summary>
    public void Open(string fileName, bool play = true)
    {
        Close();
        wantsToPlay = play;
        var request = latestRequest;
        PlatformServices.Settings.Films.Answer(
            UnlessClosed(() => Prepare(fileName)),
            UnlessClosed(() => Failed?.Invoke($"The film {fileName} cannot be played."))
        );

        Action UnlessClosed(Action step) => () => (request == latestRequest ? step : null)?.Invoke();
    }

    public void Play()
    {
        if (wantsToPlay)
            return;
        wantsToPlay = true;
        if (!IsPrepared)
            return;
        Seek(Position < Duration ? Position : 0f);
        Started?.Invoke();
    }

    public void Pause()
    {
        wantsToPlay = false;
        SyncSound();
    }

    public void Seek(float seconds)
    {
        Position = IsPrepared ? Math.Clamp(seconds, 0f, Duration) : MathF.Max(seconds, 0f);
        film?.ShowAt(Position);
        SyncSound();
    }

    /// <summary>Removes the film's scene. The texture keeps its last picture.</summary>
    public void Close()
    {
        latestRequest++;
        Pause();
        film.IfAlive()?.Object.Destroy();
        film = null;
        Position = 0f;
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        var next = Position + Time.UnscaledDelta;
        if (next < Duration)
        {
            film!.ShowAt(Position = next);
        }
        else if (Loops)
        {
            Seek(next - Duration);
        }
        else
        {
            wantsToPlay = false;
            Seek(Duration);
            Ended?.Invoke();
        }
    }

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => ownTexture?.Destroy();

    private void Prepare(string fileName)
    {
        if (AssetStore.Find<Template>(Film.PathOf(fileName)) is not { } template)
        {
            Failed?.Invoke($"There is no film {fileName}.");
            return;
        }
        film = template.Make(OffStage, Quaternion.Identity).Require<Film>();
        film.Object.SurvivesLoads = true;
        film.Camera.Target = Texture;
        Seek(Position);
        var startsAtOnce = wantsToPlay;
        Prepared?.Invoke();
        if (startsAtOnce && IsPlaying)
            Started?.Invoke();
    }

    private void SyncSound() => film.IfAlive()?.SyncSound(IsPlaying, Position, Volume);
}
