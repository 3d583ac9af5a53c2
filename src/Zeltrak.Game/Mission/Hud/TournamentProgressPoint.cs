namespace Zeltrak.Game.Mission.Hud;

/// <summary>One mark on the crown bar.</summary>
public sealed class TournamentProgressPoint : Component
{
    /// <summary>Reaching it earns a crown.</summary>
    public bool IsCrown;

    /// <summary>The mark's colours once it is reached, and before.</summary>
    public Color color,
        color_notcompleted;

    public required Image Point;
    public Image? Crown;

    /// <summary>The glow of a reached mark.</summary>
    public required Image Fx;

    public void SetCompleted(bool completed) => (Point.Color, Fx.Enabled) = (completed ? color : color_notcompleted, completed);
}
