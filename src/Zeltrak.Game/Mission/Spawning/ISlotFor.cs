namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A spawn slot that a mission file configures with this kind of record.</summary>
public interface ISlotFor<in TRecord> : IDestroyable
{
    void SetData(TRecord record);
}
