namespace Zeltrak.Game.Economy.Crates;

/// <summary>A place in the stack and the crates it may hold; kept for the layout, nothing reads it.</summary>
public sealed class CrateSlot
{
    public SceneObject? Position;
    public int[] crates = [];
}
