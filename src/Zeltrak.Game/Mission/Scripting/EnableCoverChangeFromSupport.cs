namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Urges the player to change cover sideways, whoever arrives.</summary>
public sealed class EnableCoverChangeFromSupport : SmartObject
{
    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        SceneController._instance.myplayercontrol.OfferSideMoves();
    }
}
