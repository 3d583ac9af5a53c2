namespace Zeltrak.Content.Screens.RivalLeague;

/// <summary>
/// The rival league's panels for the tournament screen: the standings, the end-of-season results with their prize, and the strip of
/// the season's prizes. Each fills the object that it is built on.
/// </summary>
public static class RivalLeaguePanels
{
    /// <summary>The rows are laid out in slots of the league's own units, and shown this much larger.</summary>
    private const float RowScale = 1.6f;

    private const float RowWidth = 300f;
    private const float RowHeight = CanvasRivalRankUserItem.SlotHeight - 2f;
    private const int Rows = 10;
    private const float CardWidth = RivalRankUIFichasReward.CardStep - 2 * Ui.Gap;
    private const float CardHeight = 264f;

    private static readonly TextStyle RowText = TextStyle.Body with { Size = TextStyle.Smallest };
    private static readonly TextStyle RowNumber = TextStyle.Number with { Size = 15f };
    private static readonly Color[] Medals = [Palette.Primary, Color.Hex(0xC8D3E0), Color.Hex(0xD0874A)];

    /// <summary>The running season's standings: ten rows in a scroll view, and the line that tells how to climb.</summary>
    public static TournamentRivalRank Standings(SceneObject parent) => Standings(parent, "RIVAL_LEAGUE", promotion: true);

    /// <summary>A season's standings under a heading; without the promotion line when the season is over.</summary>
    private static TournamentRivalRank Standings(SceneObject parent, string heading, bool promotion)
    {
        var panel = parent.Panel().Named("RivalRank");
        panel.Header(heading);
        Label? info = null;
        if (promotion)
        {
            info = panel
                .Text(TextStyle.Subheading)
                .Tinted(Palette.Primary)
                .Along(Alignment.Bottom, 32f, 2 * Ui.Gap, 2 * Ui.Gap)
                .Aligned(Alignment.Centre)
                .Named("Promotion");
            info.Text = "";
        }
        var scroll = panel
            .Box("List")
            .Fill(2 * Ui.Gap, 64f + Ui.Gap, 2 * Ui.Gap, promotion ? 56f : 2 * Ui.Gap)
            .Scroller(vertical: true);
        var content = scroll.Content;
        content.Height = Rows * CanvasRivalRankUserItem.SlotHeight * RowScale + 2 * Ui.Gap;
        var rows = content.Object.AddChild("Rows").Sized(RowWidth, Rows * CanvasRivalRankUserItem.SlotHeight).At(Alignment.Top);
        rows.Rect.Pivot = new(0.5f, 1f);
        rows.At(Alignment.Top, 0f, Ui.Gap / 2f);
        rows.LocalScale = new(RowScale, RowScale, 1f);
        // The slots hang from this point, the middle of the top row, half a slot under the top edge.
        var top = rows.AddChild("Top");
        top.LocalPosition = new(0f, -CanvasRivalRankUserItem.SlotHeight / 2f, 0f);
        var template = Row(rows, top);
        return panel.Add(
            new TournamentRivalRank
            {
                info = info,
                RankingItemTemplate = template,
                scrollrect = scroll,
            }
        );
    }

    private static CanvasRivalRankUserItem Row(SceneObject rows, SceneObject top)
    {
        var row = rows.AddChild("RowTemplate").Sized(RowWidth, RowHeight).At(Alignment.Top);
        // A row's position is its middle, as its slot's is.
        row.Rect.Pivot = new(0.5f, 0.5f);
        row.Shape(Plates.Tile).Fill();
        var selected = row.Shape(Plates.Lit(Palette.Primary)).Fill().Object.Named("Selected").Hidden();
        var stars = Medals
            .Select(
                (colour, i) => row.Icon("medal", 20f).Tinted(colour).At(Alignment.Left, 30f).Named($"Star{i + 1}").Object.Hidden()
            )
            .ToList();
        var place = row.Text(RowNumber).Sized(26f, RowHeight).At(Alignment.Left, 2f).Aligned(Alignment.Centre).Named("Place");
        var flag = row.Art().Sized(20f, 14f).At(Alignment.Left, 56f).Named("Flag");
        var name = row.Text(RowText).Sized(150f, RowHeight).At(Alignment.Left, 82f).Aligned(Alignment.Left).Named("Name");
        row.Icon("crown", 16f).Tinted(Palette.Primary).At(Alignment.Right, 6f);
        var points = row.Text(RowNumber).Sized(56f, RowHeight).At(Alignment.Right, 26f).Aligned(Alignment.Right).Named("Points");
        return row.Add(
            new CanvasRivalRankUserItem
            {
                refTr = top,
                UserPos = place,
                UserName = name,
                UserCrowns = points,
                UserCountry = flag,
                bg_selected = selected,
                stars = stars,
            }
        );
    }

    /// <summary>
    /// The results of an ended season: the final standings beside the prize of the player's place. The claim button calls
    /// <paramref name="claim"/>, which starts the new season and then asks the panel for the prize.
    /// </summary>
    public static RivalRankResultUI Results(SceneObject parent, Action claim)
    {
        var root = parent.Box("RivalRankResults");
        root.Scrim();
        var window = root.Window(880f, 600f);
        var title = window.Header();
        var standings = Standings(
            window.Box("Standings").Sized(520f, 504f).At(Alignment.BottomLeft, 2 * Ui.Gap, 2 * Ui.Gap),
            "RIVAL_FINAL_STANDINGS",
            promotion: false
        );
        var side = window.Box("Prize").Sized(296f, 504f).At(Alignment.BottomRight, 2 * Ui.Gap, 2 * Ui.Gap);
        side.Overline("RIVAL_YOUR_PRIZE").Along(Alignment.Top, 24f).Aligned(Alignment.Centre);
        var card = PrizeCard(side.Box("Card").Sized(CardWidth, CardHeight).At(Alignment.Top, 0f, 40f));
        var button = side.PrimaryButton("RIVAL_CLAIM", "gift").Does(claim);
        button.Object.Sized(248f, 56f).At(Alignment.Bottom, 0f, 8f);
        return root.Hidden()
            .Add(
                new RivalRankResultUI
                {
                    myrivalrank = standings,
                    ficha = card,
                    RewardsBt = button,
                    tournamenttitle = title,
                }
            );
    }

    /// <summary>The strip of every place's prize, scrolled sideways; it fills itself the first time it shows.</summary>
    public static RivalRankUIFichasReward PrizeStrip(SceneObject parent)
    {
        var strip = parent.Box("RivalRankPrizes");
        var scroll = strip.Scroller(vertical: false);
        var content = scroll.Content;
        content.Width = RivalRankUIFichasReward.CardStep;
        var template = PrizeCard(content.Object.Box("CardTemplate").Sized(CardWidth, CardHeight).At(Alignment.Left, Ui.Gap));
        template.Object.Active = false;
        // Made inactive, so that the strip fills itself on its first showing and not while the scene is built.
        strip.Active = false;
        return strip.Add(new RivalRankUIFichasReward { fichaTemplate = template, content = content });
    }

    /// <summary>A prize card: the place, and the character cards, weapon cards, cash and gold that it gives.</summary>
    public static RivalRankUIFichaReward PrizeCard(SceneObject card)
    {
        card.Named("PrizeCard").With(new Image { Plate = Plates.Tile, BlocksPointer = false });
        var highlight = card.Box("Highlight").Hidden();
        highlight.Shape(Plates.Frame(Palette.Primary)).Fill();
        highlight.Rays(Palette.Primary.WithAlpha(0.35f), 200f).Object.At(Alignment.Top, 0f, -40f);
        var place = card.Text(TextStyle.Banner)
            .Sized(CardWidth - 32f, 80f)
            .At(Alignment.Top, 0f, 12f)
            .Aligned(Alignment.Centre)
            .Named("Place");
        var (character, characters) = Item(card, "characters", Alignment.Left, 120f);
        var (weapon, weapons) = Item(card, "ammo", Alignment.Right, 120f);
        var (money, cash) = Item(card, "cash", Alignment.Left, 196f);
        var (goldItem, gold) = Item(card, "gold", Alignment.Right, 196f);
        return card.Add(
            new RivalRankUIFichaReward
            {
                posiciontext = place,
                fxadd = highlight,
                obj_character = character,
                reward_character_cards = characters,
                obj_weapon = weapon,
                reward_weapon_cards = weapons,
                obj_gold = goldItem,
                reward_gold = gold,
                obj_money = money,
                reward_money = cash,
            }
        );
    }

    private static (SceneObject Item, Label Count) Item(SceneObject card, string icon, Alignment side, float fromTop)
    {
        var place = side == Alignment.Left ? Alignment.TopLeft : Alignment.TopRight;
        var item = card.Box(icon).Sized(96f, 64f).At(place, 12f, fromTop);
        item.Icon(icon, 36f).At(Alignment.Top);
        var count = item.Text(TextStyle.Number with { Size = 20f })
            .Along(Alignment.Bottom, 26f)
            .Aligned(Alignment.Centre)
            .Named("Count");
        return (item, count);
    }
}
