namespace Zeltrak.Game.Mission.Definition;

/// <summary>A drone or a mutant: it follows its path until it detects the player, and then roams.</summary>
public abstract class RoamerData : MachineData
{
    /// <summary>The index of the point at which its path begins to loop.</summary>
    public int isloopingwayfirstPath;

    /// <summary>The points among which it roams.</summary>
    public List<string> RandomDetectedPaths = [];
}
