namespace Zeltrak.Game.Economy.Store;

/// <summary>A pack that a condition over saved values makes available, whatever the missions.</summary>
public sealed class NonMissionsPack : PurchaseablePack
{
    public SavedDataCondition? Condition;

    public override bool IsAvailable() => Condition?.Evaluate() ?? false;
}
