namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The strip of the season's prizes: one card for every place, first place first.</summary>
public sealed partial class RivalRankUIFichasReward : Component
{
    /// <summary>Width of a card and its gap, in the strip's units.</summary>
    public const float CardStep = 250f;

    public required RivalRankUIFichaReward fichaTemplate;

    /// <summary>The scrolled area that holds the cards.</summary>
    public required UiRect content;

    public List<RivalRankUIFichaReward> fichas = [];

    protected override void OnEnable()
    {
        if (fichas.Count == 0)
            UpdateInfo();
    }

    /// <summary>Builds the strip from the season table in use.</summary>
    public void UpdateInfo()
    {
        var template = fichaTemplate.Object;
        var prizes = RivalRankUtils.GetleaderboardSimData()?.Rewards ?? [];
        for (var place = 0; place < prizes.Count; place++)
        {
            var copy = template.Copy(template.Parent);
            copy.Active = true;
            copy.Name = $"Place{place + 1}";
            copy.LocalScale = template.LocalScale;
            copy.LocalPosition = template.LocalPosition + new Vector3(CardStep * fichas.Count, 0f, 0f);
            var card = copy.Get<RivalRankUIFichaReward>()!;
            card.UpdateValues(place, prizes[place].cartas_probables);
            fichas.Add(card);
        }
        template.Active = false;
        content.Size = new(CardStep * fichas.Count, content.Size.Y);
    }
}
