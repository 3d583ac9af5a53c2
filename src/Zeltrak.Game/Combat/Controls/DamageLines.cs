namespace Zeltrak.Game.Combat.Controls;

/// <summary>Up to ten fading lines, which turn towards whatever has hurt the player.</summary>
public sealed class DamageLines : Component
{
    private const int LineCount = 10;
    private const float FirstHitSeconds = 0.5f;
    private const float RepeatedHitSeconds = 1f;

    /// <summary>The grey that a line's material is tinted with; its alpha is the time that the line has left.</summary>
    private const float Tint = 0.35f;

    /// <summary>
    /// The point of the viewport from which a line's bearing is taken, low in the middle where the hero stands; the lines are laid
    /// out to turn about it, so that each stands on the side of it where its source shows.
    /// </summary>
    public static readonly Vector2 Pivot = new(0.5f, 0.15f);

    public static DamageLines? _instance;

    // The menus after a mission have none of their own, and the one left would hold the whole mission scene.
    static DamageLines() =>
        SceneLoader.Unloaded += _ =>
        {
            if (!_instance.IsAlive)
                _instance = null;
        };

    /// <summary>The line, which points down before it is turned.</summary>
    public required SceneObject damageline_template;

    public List<damagelineObj> damagelines_clones = [];
    public Camera? CameraPlayer;

    // After the cameras have taken their places.
    protected override int Order => 100;

    public void UpdateDamage(SceneObject? source)
    {
        if (!source.IsAlive)
            return;
        if (OverlayMark.Following(damagelines_clones, source) is { } shown)
            shown.time_left = RepeatedHitSeconds;
        else if (damagelines_clones.Find(line => line.time_left <= 0f) is { } free)
            (free.objcreator, free.time_left) = (source, FirstHitSeconds);
    }

    protected override void OnStart() =>
        (_instance, damagelines_clones) = (this, OverlayMark.MakeAll<damagelineObj>(damageline_template, LineCount));

    protected override void OnLateFrame()
    {
        CameraPlayer = CameraPlayer.IfAlive() ?? CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam;
        if (!CameraPlayer.IsAlive)
            return;
        foreach (var line in damagelines_clones)
        {
            line.time_left -= Time.Delta;
            if (line.time_left > 0f && line.objcreator.IsAlive)
                Point(line, CameraPlayer.WorldToViewport(line.objcreator.Position));
            else
                (line.render.Enabled, line.time_left, line.objcreator) = (false, 0f, null);
        }
    }

    private static void Point(damagelineObj line, Vector3 source)
    {
        line.render.Enabled = true;
        line.render.OwnMaterial.Color = new Color(Tint, Tint, Tint, line.time_left);
        var bearing = float.RadiansToDegrees(MathF.Atan2(source.Y - Pivot.Y, source.X - Pivot.X));
        line.obj.Euler = new(0f, 0f, bearing + (source.Z >= 0f ? 90f : -90f));
    }

    public sealed class damagelineObj : OverlayMark
    {
        /// <summary>Seconds for which it still shows; also its opacity.</summary>
        public float time_left;
    }
}
