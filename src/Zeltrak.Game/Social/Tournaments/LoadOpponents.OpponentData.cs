namespace Zeltrak.Game.Social.Tournaments;

public static partial class LoadOpponents
{
    /// <summary>The opponent of one tournament match.</summary>
    public sealed class OpponentData
    {
        public int id;
        public string name = "";

        /// <summary>The two letters of the country whose flag is shown.</summary>
        public string countrycode = "";

        /// <summary>The avatar, from 0 to 5.</summary>
        public int icon_id;

        public int tier;
        public int LevelCombat;

        /// <summary>The recorded performance that the match replays, if it has one.</summary>
        public MatchMaking_enemydata? match_enemydata;

        public string player_submachine = "Player_American",
            player_submachine_weapon = "ak47";
        public string player_sniper = "Player_Girl",
            player_sniper_weapon = "AWM";
        public string player_bazooka = "Player_Ruso",
            player_bazooka_weapon = "RPG";
        public DataCharacter? selected_character;
        public DataWeapon? selected_weapon;
    }
}
