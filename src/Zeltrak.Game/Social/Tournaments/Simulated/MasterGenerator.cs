namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Holds the last digits drawn by every <see cref="generadorvalores"/>.</summary>
public sealed class MasterGenerator : Component
{
    /// <summary>The digits drawn last, oldest first.</summary>
    public static List<int>? ultimos_valores;
}
