namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Withdraws the player's moves to his cover's neighbours.</summary>
public sealed class DisableCoverChange : CoverChangePermission
{
    protected override bool Allows => false;
}
