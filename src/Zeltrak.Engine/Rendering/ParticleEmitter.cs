namespace Zeltrak.Engine.Rendering;

/// <summary>Lets out particles, moves them and shows them. Emitters on child objects play and stop with it.</summary>
public sealed partial class ParticleEmitter : QuadRenderer, IStepped
{
    /// <summary>Length of one round, in seconds.</summary>
    public float Duration = 1f;

    public bool Loops;

    /// <summary>Plays each time it is enabled or its object is activated.</summary>
    public bool PlaysOnEnable = true;

    /// <summary>Seconds between playing and the first round.</summary>
    public float Delay;

    /// <summary>Seconds that have already been played when it starts, so that a column of smoke stands from the first frame.</summary>
    public float HeadStart;

    /// <summary>Off, it plays on but lets nothing out.</summary>
    public bool Emits = true;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles for each metre that the emitter moves.</summary>
    public float RatePerMetre;

    public Burst[] Bursts = [];
    public int MostParticles = 200;

    /// <summary>Multiplies the pace of everything.</summary>
    public float PlaybackSpeed = 1f;

    /// <summary>Keeps its pace in slow motion and in a pause.</summary>
    public bool IgnoresTimeScale;

    /// <summary>Off, particles move with the emitter after birth.</summary>
    public bool WorldSpace = true;

    public EmitterShape Shape = EmitterShape.Cone(25f);

    /// <summary>In seconds.</summary>
    public Spread Lifetime = 1f;

    /// <summary>At birth, in metres a second.</summary>
    public Spread Speed = 1f;

    /// <summary>Width in metres; for a mesh, its scale.</summary>
    public Spread Size = 1f;

    /// <summary>At birth, in degrees.</summary>
    public Spread Roll;

    /// <summary>In degrees a second.</summary>
    public Spread Spin;

    public Color Color = Color.White;

    /// <summary>When set, each particle gets a colour between the two.</summary>
    public Color? OtherColor;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife;

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife;

    /// <summary>Share of the world's gravity; negative rises.</summary>
    public float Gravity;

    /// <summary>How fast a particle takes on the speed of the wind, per second.</summary>
    public float Drag;

    /// <summary>The air's velocity in the world, in metres a second. It only acts through drag.</summary>
    public Vector3 Wind;

    /// <summary>Strength of a wandering push, in metres a second squared.</summary>
    public float Turbulence;

    /// <summary>When set, world-space particles bounce on a floor this many metres below the emitter.</summary>
    public float? FloorDepth;

    public ParticleFacing Facing;

    /// <summary>
    /// Metres from the eye over which a particle that faces the camera fades out as its quad comes nearer, so that a puff that
    /// the camera stands in, or all but, does not hide the whole picture; 0 for none. The near edge of its quad counts.
    /// </summary>
    public float FadesWithin;

    /// <summary>Length of a particle that faces its motion: its size plus this many seconds of travel.</summary>
    public float Stretch = 0.03f;

    /// <summary>The picture of a particle; null is the material's whole texture.</summary>
    public Sprite? Picture;

    /// <summary>Cuts the picture into frames, read like text from the top left. Each particle gets one at random.</summary>
    public (int Columns, int Rows) Sheet = (1, 1);

    /// <summary>Runs through the sheet's frames over each particle's life instead.</summary>
    public bool AnimatesSheet;

    /// <summary>Makes each particle a tumbling copy of this mesh.</summary>
    public Mesh? Mesh;

    [NotCopied]
    private Phase phase;

    [NotCopied]
    private bool paused;

    /// <summary>True from playing until it has stopped letting out and its last particle has died.</summary>
    public bool IsPlaying => !paused && (phase != Phase.Stopped || count > 0);

    public bool IsPaused => paused;

    public int ParticleCount => count;

    /// <summary>Whether this emitter or one below it is still playing.</summary>
    public bool AnyPlaying => AnyPlayingIn(Object);

    protected override Material DefaultMaterial => Mesh is null ? Material.Translucent : Material.Standard;

    /// <summary>Starts from the beginning, or goes on after a pause. An emitter that is still letting out is left alone.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.PlayAlone());

    /// <summary>Lets nothing more out; the particles live on.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static emitter => (emitter.phase, emitter.paused) = (Phase.Stopped, false));

    public void Pause(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.paused = true);

    /// <summary>Removes every particle.</summary>
    public void Clear(bool withChildren = true) =>
        ForEach(
            withChildren,
            static emitter =>
            {
                emitter.count = 0;
                emitter.LetGoIfQuiet();
            }
        );

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            PlayAlone();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (phase, paused, count) = (Phase.Stopped, false, 0);
        LetGoIfQuiet();
    }

    private void PlayAlone()
    {
        if (IsRunning && phase == Phase.Stopped && !(paused && count > 0))
            phase = Phase.Starting;
        paused = false;
        Wake();
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> act)
    {
        if (withChildren)
            ForEachIn(Object, act);
        else
            act(this);
    }

    private static void ForEachIn(SceneObject tree, Action<ParticleEmitter> act)
    {
        tree.Notify(act);
        for (var i = 0; i < tree.Children.Count; i++)
            ForEachIn(tree.Children[i], act);
    }

    private static bool AnyPlayingIn(SceneObject tree)
    {
        var playing = tree.Get<ParticleEmitter>() is { IsPlaying: true };
        for (var i = 0; i < tree.Children.Count && !playing; i++)
            playing = AnyPlayingIn(tree.Children[i]);
        return playing;
    }

    private enum Phase
    {
        Stopped,

        /// <summary>Played, but not yet stepped: its maker may still be placing it.</summary>
        Starting,
        Running,
    }
}
