namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A placeholder that makes the mission count a wave and a turn in which no soldier stands.</summary>
public sealed class SpawnableElement : Component
{
    /// <summary>The wave, and the turn in it.</summary>
    public int OleadaAsignada,
        TurnoEnOleada;
}
