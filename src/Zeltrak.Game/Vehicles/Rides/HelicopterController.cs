namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>The helicopter from whose seat the player fights.</summary>
public sealed class HelicopterController : FlightRide<HelicopterPosData>
{
    private const string PathFolder = "helicopterPaths/";
    private const float RotorDegreesPerFrame = -33f;
    private const float EngineVolume = 0.5f;

    /// <summary>The name of its path in the level.</summary>
    public string? pathName;

    /// <summary>The player's cover on board.</summary>
    public SpawnPlayerValues? myspawnplayer;

    /// <summary>The seats, of which the mission picks one.</summary>
    public SceneObject[] spawnpos = [];

    /// <summary>The main rotor, which turns about its own up axis.</summary>
    public required SceneObject rotor_up;

    /// <summary>The engine.</summary>
    public SoundSource? myaudio;

    /// <summary>Smoke that shows until the game starts.</summary>
    public SceneObject? humillo;

    public SceneObject? helicopter_obj;
    public SceneObject? helicopter_initial_pos;
    public bool inestablepos;
    public Vector3 inestable_position;

    public List<HelicopterPosData> HelicopterDataPath => Nodes;

    /// <summary>Puts it at the start of the path that <see cref="pathName"/> names.</summary>
    public void PosicionarHelicoptero() =>
        PosicionarHelicoptero(string.IsNullOrEmpty(pathName) ? null : Scene.Find(PathFolder + pathName), Speed);

    public void PosicionarHelicoptero(SceneObject? rootpath, float newspeed)
    {
        Log.Info("posicionar Helicoptero");
        Speed = newspeed;
        TakePath(rootpath);
    }

    public void ActivarHelicoptero() => isActivo = true;

    /// <summary>The first pass is over.</summary>
    public bool hasOneLoop() => counterLoops > 0;

    /// <summary>Silences the engine.</summary>
    public void stop_helicopter() => myaudio?.Stop();

    public void start_audio()
    {
        myaudio?.Volume = EngineVolume;
        myaudio?.Play();
    }

    public void pause_audio() => myaudio?.Pause();

    public void start_helicopter_game()
    {
        humillo?.Active = false;
        inestablepos = false;
    }

    // Events that its clips may raise, and that ask nothing of it.
    public void slowmotion_ON() { }

    public void slowmotion_OFF() { }

    public void audio_slowly_off() { }

    protected override void OnFrame()
    {
        if (isActivo)
        {
            Fly();
            rotor_up.Turn(Vector3.Up * Time.PerFrame(RotorDegreesPerFrame));
        }
        else if (myaudio is { IsPlaying: true })
            stop_helicopter();
    }
}
