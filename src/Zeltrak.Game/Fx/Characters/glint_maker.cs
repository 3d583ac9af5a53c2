namespace Zeltrak.Game.Fx.Characters;

/// <summary>While the player stays in cover, now and then shows a glint over the soldier nearest to the centre of the view.</summary>
public sealed class glint_maker : Component
{
    private const float GlintSeconds = 2f;
    private const float FarthestChoice = 100000f;

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Replaced by the player's camera where there is one.</summary>
    public Camera? CameraPlayer;

    public SceneController? myscenecontrol;

    /// <summary>The glint's parent, which covers the screen and has its pivot in the middle.</summary>
    public required UiRect panelmaster;

    /// <summary>The soldier that the glint is over.</summary>
    public EnemyController? enemylinked;

    public required UiGroup canvas_glint;

    /// <summary>A glint is under way.</summary>
    public bool isActive;

    /// <summary>Degrees that the glint turns each frame.</summary>
    public float speedRot = 1f;

    /// <summary>The glint's alpha and scale, from its start at 0 to its end at 1.</summary>
    public required Curve animationAlpha,
        animationScale;

    /// <summary>Seconds counted in cover.</summary>
    public float countertime;

    /// <summary>Seconds in cover before a glint.</summary>
    public float durationToActivate = 3f;

    /// <summary>Also considers the bosses, whatever their wave.</summary>
    public bool include_boss;

    private bool PlayerIsInCover =>
        myscenecontrol.IfAlive() is { isplayingmision: true } mission
        && mission.myplayercontrol.IfAlive() is { istercerapersona: true };

    public void ChooseEnemy()
    {
        enemylinked = null;
        if (!myscenecontrol.IsAlive || !CameraPlayer.IsAlive)
            return;
        var best = FarthestChoice;
        foreach (var soldier in myscenecontrol.map_enemies_OleadaActual)
            Consider(soldier, CameraPlayer, ref best);
        if (include_boss)
            foreach (var soldier in myscenecontrol.map_enemies)
                if (soldier.isBoss)
                    Consider(soldier, CameraPlayer, ref best);
        isActive |= enemylinked is not null;
    }

    protected override void OnStart()
    {
        if (CameraPlayerLinks._instance.IsAlive)
            CameraPlayer = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
        canvas_glint.Alpha = 0f;
    }

    protected override void OnFrame()
    {
        if (!PlayerIsInCover)
        {
            if (!isActive)
                countertime = 0f;
            canvas_glint.Alpha = 0f;
            return;
        }
        countertime += Time.Delta;
        if (!isActive && countertime > durationToActivate && !enemylinked.IsAlive)
            ChooseEnemy();
        if (!isActive || enemylinked is null || CameraPlayer is null)
            return;
        Animate(CameraPlayer.WorldToViewport(enemylinked.Spine2.Position).XY);
        if (countertime > durationToActivate + GlintSeconds || enemylinked.isDead || enemylinked.IsDestroyed)
            (countertime, isActive, enemylinked, canvas_glint.Alpha) = (0f, false, null, 0f);
    }

    private void Consider(EnemyController soldier, Camera camera, ref float best)
    {
        if (soldier.IfAlive() is not { isActivo: true, isDead: false, isinitialclimbing: false })
            return;
        var distance = Vector2.Distance(camera.WorldToViewport(soldier.Spine2.Position).XY, Centre);
        if (distance < best)
            (enemylinked, best) = (soldier, distance);
    }

    private void Animate(Vector2 seen)
    {
        var progress = float.Clamp01((countertime - durationToActivate) / GlintSeconds);
        var glint = canvas_glint.Object;
        canvas_glint.Alpha = animationAlpha.Evaluate(progress);
        glint.LocalPosition = (panelmaster.Area.Size * (Vector2.Clamp(seen, Vector2.Zero, Vector2.One) - Centre)).WithZ();
        glint.Turn(Vector3.Forward * Time.PerFrame(speedRot));
        glint.LocalScale = new Vector3(animationScale.Evaluate(progress));
    }
}
