namespace Zeltrak.Game.Combat.Allies;

/// <summary>A mission's script for its support ally.</summary>
public sealed class PlayerSupportData
{
    /// <summary>The ally's character; 0 is the player's selected assault character.</summary>
    public int id_support_player_forced;

    public List<SupportChanges> changes = [];

    /// <summary>The name of his first cover.</summary>
    public string start_cover = "";

    /// <summary>One change of cover.</summary>
    public sealed class SupportChanges
    {
        /// <summary>He moves on once the mission is past this wave and turn.</summary>
        public int wave,
            turn;

        public bool shoot;
    }
}
