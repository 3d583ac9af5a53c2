namespace Zeltrak.Game.Economy.Rewards;

/// <summary>What each kind of crate gives. The index of a crate in <see cref="Crates"/> is its type.</summary>
public sealed class CratesData : Asset
{
    public const int Classic = 0;
    public const int Rare = 1;
    public const int Epic = 2;
    public const int Tournament = 3;
    public const int ChapterEnd = 4;

    /// <summary>Classic, rare, epic, tournament and chapter-end, in that order.</summary>
    public List<CrateData> Crates = [];

    /// <summary>One crate: a slot for each card that it gives.</summary>
    public sealed class CrateData
    {
        /// <summary>A label for the author of the table.</summary>
        public string crateName = "";

        public List<CrateCardList> cartas = [];
    }

    /// <summary>One card slot: exactly one of its candidates is used per opening, each as likely as the others.</summary>
    public sealed class CrateCardList
    {
        public List<CrateCardData> cartas_probables = [];
    }

    /// <summary>A kind of card and a count range: a crate slot's candidate, or one prize of a league position.</summary>
    public sealed class CrateCardData
    {
        public DataCard._categoria categories;

        /// <summary>The rarity, or the currency code, that the drawn card must have.</summary>
        public DataCard._tiposrareza oddity;

        /// <summary>The lowest count.</summary>
        public int num_value_min;

        /// <summary>The count bound, itself never given unless it equals the lowest.</summary>
        public int num_value_max;
    }
}
