using DataType = Zeltrak.Game.Mission.Blackboards.SmartObjectsGlobalBlackboard.DataType;

namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Writes a value on the blackboard when an actor arrives or leaves.</summary>
public sealed class WriteInBlackboard : SmartObject
{
    public required SmartObjectsGlobalBlackboard Blackboard;
    public string DataName = "";

    // The value, by type.
    public bool DataBool;
    public int DataInt;
    public float DataFloat;
    public string DataString = "";

    public DataType WriteTypeData;

    /// <summary>Whether to merge with the stored value or replace it. An OR flag always merges.</summary>
    public WriteTypeOperation WriteOp;

    /// <summary>Write when the actor leaves, not when he arrives.</summary>
    public bool UseOnLeave;

    public enum WriteTypeOperation
    {
        COMBINE,
        SET,
    }

    private bool Replaces => WriteOp == WriteTypeOperation.SET;
    private bool StoredFlag => Blackboard.GetData<bool>(DataName);

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        if (!UseOnLeave)
            Use();
    }

    public override void Use()
    {
        BlackBoardData? value = WriteTypeData switch
        {
            DataType.INT => new BB_Int(DataInt),
            DataType.FLOAT => new BB_Float(DataFloat),
            DataType.STRING => new BB_String(DataString),
            DataType.BOOL_AND => new BB_Bool(DataBool && (Replaces || StoredFlag)),
            DataType.BOOL_OR => new BB_Bool(DataBool || StoredFlag),
            _ => null,
        };
        if (value is null)
            return;
        if (Replaces || value is BB_Bool)
            Blackboard.SetData(DataName, value);
        else
            Blackboard.CombineData(DataName, value);
    }

    public override void Leave()
    {
        if (UseOnLeave)
            Use();
        base.Leave();
    }
}
