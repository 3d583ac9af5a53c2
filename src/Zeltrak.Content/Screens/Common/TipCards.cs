namespace Zeltrak.Content.Screens.Common;

/// <summary>
/// The pictures and tips of the loading screen. Each place joins in shortly before the campaign reaches it: once the mission two
/// before the end of the chapter ahead of it has its first star, so that a player in the city sees the city until then.
/// </summary>
public static class TipCards
{
    public const string PictureFolder = "Pictures/Loading";

    /// <summary>The mission whose first win gives the Medkit card.</summary>
    public const string MedkitMission = "mission_2";

    public static List<loading_ficha> All() =>
        [
            Card("city", after: "", "tip0", "tip1", "tip2", "tip3", "tip4", "TIP_CIVILIANS"),
            // The tip that tells to play the Medkit card comes once the win of the mission that gives the card, at the
            // weight of one tip of the card above, so that a new player is not told to play a card that he has not got.
            Weighed(Card("city", after: MedkitMission, "TIP_LIFE"), 1f / 6f),
            Card("train", after: "mission_9", "tip5", "tip6", "tip7", "tip8", "TIP_COMBAT_LEVEL"),
            Card("base", after: "mission_trendesierto_10", "tip9", "TIP_SCOPE", "TIP_PIERCING", "TIP_SHIELDS"),
            Card("jungle", after: "mission_desert_10", "tip6", "TIP_STEALTH", "TIP_MACHINES"),
            Card("lab", after: "mission_selva_4", "tip5", "TIP_ZOMBIES", "TIP_BOSSES"),
            Card("snow", after: "mission_lab_4", "TIP_SPIDERS", "TIP_ROCKETS", "TIP_MACHINES"),
            Card("metro", after: "mission_nieve_exterior_4", "tip3", "TIP_BOSSES", "TIP_COMBAT_LEVEL"),
        ];

    /// <summary>
    /// The card shown before a tournament round and over its first moments: the round's own rules, no mission's, as the player's
    /// match-making scores it (points against a recorded opponent, or a race against the clock).
    /// </summary>
    public static List<loading_ficha> Round() =>
        [
            Garrovar.isUserNewMatchMaking
                ? Card("base", after: "", "TIP_ROUND_POINTS", "TIP_ROUND_CLOCK")
                : Card("base", after: "", "TIP_ROUND_TIME", "TIP_ROUND_OPPONENT"),
        ];

    private static loading_ficha Weighed(loading_ficha card, float weight)
    {
        card.ProbabilidadToShow = weight;
        return card;
    }

    private static loading_ficha Card(string place, string after, params string[] tips) =>
        new()
        {
            images_delayedasset = $"{PictureFolder}/loading_{place}",
            min_mission_to_activate = after,
            textos = tips,
        };
}
