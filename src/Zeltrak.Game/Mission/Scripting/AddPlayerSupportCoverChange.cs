namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Adds a step to the script of the tournament ally who arrives.</summary>
public sealed class AddPlayerSupportCoverChange : SmartObject
{
    /// <summary>He moves on once the mission is past this wave and turn.</summary>
    public int wave,
        turn;

    public SupportPlayerTournament? supportPlayer;

    public override void Arrive(SceneObject owner)
    {
        supportPlayer = owner.Get<SupportPlayerTournament>();
        if (supportPlayer is null)
            return;
        this.owner = owner;
        supportPlayer.AddCoverChange(new() { wave = wave, turn = turn });
    }
}
