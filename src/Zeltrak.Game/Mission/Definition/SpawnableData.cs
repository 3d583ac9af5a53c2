namespace Zeltrak.Game.Mission.Definition;

/// <summary>Makes a wave and a turn exist that hold no soldier.</summary>
public sealed class SpawnableData
{
    public int OleadaAsignada;
    public int TurnoEnOleada;
}
