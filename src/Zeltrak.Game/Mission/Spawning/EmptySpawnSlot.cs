namespace Zeltrak.Game.Mission.Spawning;

/// <summary>A slot that accepts its record and is never given an element.</summary>
public abstract class EmptySpawnSlot<TRecord> : SpawnSlot, ISlotFor<TRecord>
{
    public override bool TakesElements => false;

    public void SetData(TRecord record) { }

    public override void Spawn(SceneObject element) { }
}
