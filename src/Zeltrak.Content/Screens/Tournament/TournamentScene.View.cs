/*
 * Builds the tournament view and the lists of ranked rewards. TournamentInfo sets out the view and
 * calls Banner, Standing, Crates and Player for its parts, while RankedRewards makes one list for
 * the tiers and one for the rival league, with TierCard supplying the tier card. The methods share
 * no state of their own: the widgets that change later are stored on the UITournamentController
 * passed in, and most buttons call its methods. Build runs this before it adds that controller to
 * the screen.
 */
namespace Zeltrak.Content.Screens.Tournament;

public static partial class TournamentScene
{
    /// <summary>
    /// Both lower columns are this height less 112, which is 448. The 112 equals the banner's 88
    /// and 24 more, so a taller banner needs that number changed in both places.
    /// </summary>
    private const float ViewHeight = 560f;
    private const float StandingWidth = 520f;
    private const float CrateWidth = 360f;

    /// <summary>
    /// The tournament view: the banner and countdown, the standing (ranked tiers, or the rival league in its test group), the
    /// crate bar, the player's name and avatar, and the play button.
    /// </summary>
    private static void TournamentInfo(SceneObject screen, UITournamentController tournament)
    {
        var view = screen.Box("TournamentInfo");
        Banner(view, tournament);

        // The ranked tiers and the rival league lie in the same box, one over the other, so only
        // one may be active. The tiers are the default, and the controller holds both to swap
        // them.
        var layouts = view.Box("Standing").Sized(StandingWidth, ViewHeight - 112f).At(Alignment.BottomLeft, Side, 24f);
        var tiers = layouts.Box("RankedTiers");
        Standing(tiers, tournament);
        var league = layouts.Box("RivalLeague");
        tournament.rivalrank = RivalLeaguePanels.Standings(league);
        // The gift button is 44 wide and stands 16 from the right edge, so it reaches 60; the
        // title starts at 76 to stay clear of it.
        tournament.rr_title_tournament = league
            .Caption()
            .Sized(220f, 24f)
            .At(Alignment.TopRight, 76f, 18f)
            .Aligned(Alignment.Right)
            .Tinted(Palette.Quiet);
        league.IconButton("gift", 44f).At(Alignment.TopRight, 16f, 6f).Named("LeaguePrizes").Does(tournament.SeeRankedRewards);
        league.Active = false;
        tournament.skirmish_oldmodel_obj = tiers;
        tournament.skirmish_rivalrank_obj = league;

        // The calls below set the order from top to bottom: crates, player, play. Their heights of
        // 196, 164 and 64 make 424 of the column's 448, so little is left for the gaps.
        var side = view.Column(2 * Ui.Gap).Sized(CrateWidth, ViewHeight - 112f).At(Alignment.BottomRight, Side, 24f);
        Crates(side, tournament);
        Player(side, tournament);
        tournament.StartBt = side.PrimaryButton("TOURNAMENT_PLAY", "play")
            .Sized(CrateWidth, 64f)
            .Named("Play")
            .Does(tournament.SelectOpponent);
        // A press while the button is off goes to this second handler, so the player gets an
        // answer instead of nothing.
        tournament.StartBt.PressedWhileOff = tournament.TellCrateWaits;
        tournament.StartBt.Object.Pulses(1.6f);
        view.Active = false;
        tournament.TournamentInfo = view;
    }

    /// <summary>
    /// Lays out the strip over the view, with the title and mode on the left and the time left on
    /// the right. The title ends at 88 + 620 = 708 and the clock's row starts at 1216 - 24 - 360 =
    /// 832, so the two cannot meet.
    /// </summary>
    private static void Banner(SceneObject view, UITournamentController tournament)
    {
        var banner = view.Panel(Plates.Lit(Palette.Primary)).Sized(1216f, 88f).At(Alignment.Top, 0f, Top);
        banner.Icon("tournament", 48f).Tinted(Palette.Primary).At(Alignment.Left, 24f);
        tournament.title_tournament_detail = banner.Title().Sized(620f, 48f).At(Alignment.Left, 88f, 10f).Aligned(Alignment.Left);
        tournament.tipomission_detail = banner.Icon("class-assault", 28f).At(Alignment.Left, 88f, -26f);
        banner.Caption("TOURNAMENT_MATCH_RULES").Sized(560f, 24f).At(Alignment.Left, 124f, -26f).Aligned(Alignment.Left);
        // The clock's icon stands just before the time, which is as wide as it reads, up to the room the row leaves.
        var clock = banner.Row(Ui.Gap, Alignment.Right).Sized(360f, 40f).At(Alignment.Right, 24f);
        clock.Icon("clock", 28f).Tinted(Palette.Primary);
        // The with expression makes a changed copy of the style, so other headings keep their
        // capitals.
        var left = clock
            .Text(TextStyle.Heading with { Capitals = false })
            .Sized(320f, 40f)
            .Aligned(Alignment.Right)
            .Tinted(Palette.Primary)
            .Snug();
        // The icon's 28 and this limit make 348 of the row's 360, which leaves 12 for the gap.
        left.MaxWidth = 320f;
        tournament.tournament_time_text_detail = left;
    }

    /// <summary>The tier reached, the points, what the next tier needs, and the way to the list of tiers.</summary>
    private static void Standing(SceneObject parent, UITournamentController tournament)
    {
        var panel = parent.Panel().Named("Ranked");
        panel.Header("TOURNAMENT_STANDING");
        panel.Glow(Palette.Primary, 300f).At(Alignment.Top, 0f, 60f);
        var medal = panel.Icon("medal", 96f).Tinted(Palette.Primary).At(Alignment.Top, 0f, 80f);
        // PopsIn gives the object its animation, and Get fetches that component so the controller
        // can hold it directly.
        tournament.animationRangoUp = medal.Object.PopsIn(0f, 0.5f).Get<CanvasAnimation>();
        tournament.currentRankValue = panel.Title().Sized(460f, 52f).At(Alignment.Top, 0f, 184f).Named("Tier");
        var points = panel.Row(Ui.Gap).Sized(300f, 56f).At(Alignment.Top, 0f, 244f).Named("Points");
        // The points climb the tiers; the crown stands only where crowns are counted, by the crates.
        var star = points.Icon("star", 44f).Tinted(Palette.Primary);
        // Despite their names, animationCrowns holds the star's animation and ActualCrownsText the
        // points beside it.
        tournament.animationCrowns = star.Object.PopsIn(0f, 0.7f).Get<CanvasAnimation>();
        tournament.ActualCrownsText = points.Text(TextStyle.Title).Sized(120f, 56f).Snug();
        points.Overline("TOURNAMENT_POINTS").Sized(100f, 24f).Snug();
        tournament.pointTonextTier = panel.Subheading().Sized(460f, 56f).At(Alignment.Top, 0f, 308f).Tinted(Palette.Accent);
        tournament.pointTonextTier.Object.Named("ToNextTier");
        panel
            .SecondaryButton("TOURNAMENT_RANKED_REWARDS", "gift")
            .Sized(300f, 52f)
            .At(Alignment.Bottom, 0f, 20f)
            .Does(tournament.SeeRankedRewards);
    }

    /// <summary>Crowns towards the next tournament crate, and the crates waiting to be opened.</summary>
    private static void Crates(SceneObject column, UITournamentController tournament)
    {
        var panel = column.Panel().Sized(CrateWidth, 196f).Named("Crates");
        panel.Header("TOURNAMENT_CRATES");
        // The crate spans 20 to 108 from the left; the bar, the count and the button all start at
        // 124, 16 beyond it.
        var crate = panel.Art("icons/crate-tournament").Sized(88f, 88f).At(Alignment.TopLeft, 20f, 64f);
        crate.Object.Named("Crate");
        var fill = panel.Bar(Palette.Primary, 220f, 16f);
        // The holder is placed rather than the fill, since the fill is the part the controller
        // changes as crowns come in.
        fill.Holder.At(Alignment.TopLeft, 124f, 84f);
        tournament.imagepointfilled = fill;
        var next = panel.Row(Ui.Gap).Sized(220f, 28f).At(Alignment.TopLeft, 124f, 108f);
        next.Icon("crown", 20f).Tinted(Palette.Primary);
        tournament.NextChest = next.Number().Snug();
        next.Caption("TOURNAMENT_CROWNS_TO_CRATE").Sized(170f, 24f).Aligned(Alignment.Left);
        var open = panel
            .PrimaryButton("TOURNAMENT_OPEN_CRATE", "crate-tournament")
            .Sized(220f, 48f)
            .At(Alignment.BottomLeft, 124f, 12f);
        // Does returns the button, so one statement both binds the handler and stores the button.
        tournament.PendingChestBt = open.Does(tournament.ClaimCrate);
        var notice = panel.Badge();
        // The badge spans 80 to 124 across and 54 to 82 down, so it overlaps the crate's upper
        // right corner.
        notice.Holder.Sized(44f, 28f).At(Alignment.TopLeft, 80f, 54f).Named("PendingCrates");
        tournament.PendingChests = notice;
        // The number and its holder are stored apart: one is written to, the other is switched on
        // and off. It starts hidden, so no count shows before the controller sets one.
        tournament.PendingChestNotif = notice.Holder;
        notice.Holder.Pulses(0.9f);
        notice.Holder.Active = false;
    }

    /// <summary>The player's avatar and nickname as the leaderboards show them.</summary>
    private static void Player(SceneObject column, UITournamentController tournament)
    {
        var panel = column.Panel().Sized(CrateWidth, 164f).Named("Player");
        panel.Header("TOURNAMENT_YOUR_NAME");
        var avatarButton = panel.BlankButton(ButtonLook.Well).Sized(80f, 80f).At(Alignment.TopLeft, 20f, 64f).Named("Avatar");
        var portrait = avatarButton.Dress.Art().Fill(4f);
        // The component sits on the button's object but is given the portrait inside it, which is
        // the picture that changes with the avatar.
        avatarButton.Object.Add(new avatar_image { avataricon = portrait, uitournament = tournament });
        avatarButton.Does(tournament.OpenSelectAvatar);
        avatarButton.Object.Icon("edit", 20f).At(Alignment.BottomRight, -4f, -4f);
        var field = panel.InputLine("TOURNAMENT_NICKNAME_HINT", 16, 236f);
        field.Object.At(Alignment.TopLeft, 108f, 76f).Named("Nickname");
        // The field and the controller are joined through this component. When editing ends, its
        // OnChangeNickname runs, with the event's own argument ignored, and whatever it raises
        // through OnChange reaches tournament.NickName_OnChange.
        var nickname = field.Object.Add(new inputfieldnickname { mainInputField = field });
        nickname.OnChange += tournament.NickName_OnChange;
        field.EditingEnded += _ => nickname.OnChangeNickname();
        tournament.NickNameControl = nickname;
        tournament.mainInputField = field;
        var error = panel
            .Caption()
            .Sized(236f, 24f)
            .At(Alignment.TopLeft, 108f, 124f)
            .Tinted(Palette.Danger)
            .Named("NicknameError");
        // The error line keeps its place under the field but stays hidden until it is switched on.
        error.Object.Active = false;
        tournament.ErrorMessage = error;
    }

    /// <summary>The tiers of the running tournament side by side, the one reached marked; and the rival league's prizes.</summary>
    private static void RankedRewards(SceneObject screen, UITournamentController tournament)
    {
        var panel = screen.Panel().Sized(1216f, 520f).At(Alignment.Top, 0f, Top + 8f).Named("RankedRewardsInfo");
        panel.Header("TOURNAMENT_RANKED_REWARDS");
        // The cross closes the list as the bar's back arrow does, one step of the tournament's back stack.
        panel.CloseButton().Does(PressBarBack);
        // The fill leaves 72 free at the top for the header and 24 on the other sides. The list
        // scrolls sideways only.
        var scroll = panel.Box("List").Fill(24f, 72f, 24f, 24f).Scroller(vertical: false);
        scroll.LeftEdgeWhole = true;
        // Only one card is built here. It goes to the controller as the template for the tiers,
        // together with the scroller that holds it.
        var card = TierCard(scroll.Content.Object);
        card.Object.At(Alignment.Left, Ui.Gap);
        tournament.rankedrewardficha_template = card.Object;
        tournament.myscroll_rankedreward = scroll;
        panel.Active = false;
        tournament.RankedRewardsInfo = panel;

        // The league's panel has the same size and place as the one above, and both start hidden;
        // showing both would stack them.
        var league = screen.Panel().Sized(1216f, 520f).At(Alignment.Top, 0f, Top + 8f).Named("RivalRank_RankedRewardsInfo");
        league.Header("TOURNAMENT_RANKED_REWARDS");
        league.CloseButton().Does(PressBarBack);
        var strip = RivalLeaguePanels.PrizeStrip(league.Box("Strip").Fill(24f, 72f, 24f, 24f));
        // The strip itself is switched on, so that showing or hiding the panel around it is
        // enough.
        strip.Object.Active = true;
        league.Active = false;
        tournament.RivalRank_RankedRewardsInfo = league;
    }

    /// <summary>
    /// The bar is looked up at the moment of the press, so it need not exist when the button is
    /// built. With no instance the press does nothing.
    /// </summary>
    private static void PressBarBack() => CanvasUIUpper.instance?.Press_backButton();

    /// <summary>
    /// Four is what the card has room for. The slots start at 140, 52 apart and 46 high, so the
    /// last ends at 140 + 3 * 52 + 46 = 342, and the mark at the foot begins at 400 - 8 - 36 = 356.
    /// A fifth slot would end at 394 and run into it.
    /// </summary>
    private const int PrizeSlots = 4;

    /// <summary>The card of one tier: its name, the points it needs, up to four prize slots and the mark of the tier reached.</summary>
    private static CanvasFichaRewardRank TierCard(SceneObject parent)
    {
        // Two gaps narrower than the controller's RankedCardWidth, so cards set out at that step
        // do not touch.
        var card = parent.Panel(Plates.Tile).Sized(UITournamentController.RankedCardWidth - 2 * Ui.Gap, 400f).Named("TierCard");
        var name = card.Heading().Sized(232f, 40f).At(Alignment.Top, 0f, 16f);
        var description = card.Caption().Sized(232f, 24f).At(Alignment.Top, 0f, 56f).Tinted(Palette.Quiet);
        // Every tier wears its medal quiet, as one still to win; the tier reached lights its own over it, with its mark.
        card.Icon("medal", 56f).Tinted(Palette.Quiet.WithAlpha(0.45f)).At(Alignment.Top, 0f, 84f);
        var slots = new RankRewardUI[PrizeSlots];
        for (var i = 0; i < PrizeSlots; i++)
        {
            var slot = card.Shape(Plates.Well).Sized(232f, 46f).At(Alignment.Top, 0f, 140f + 52f * i).Named($"Prize{i}").Object;
            // Each slot keeps its root beside its picture and text, so that a slot can be switched
            // as a whole.
            slots[i] = new RankRewardUI
            {
                Root = slot,
                img = slot.Art().Sized(36f, 36f).At(Alignment.Left, 8f),
                qty = slot.Body().Sized(168f, 40f).At(Alignment.Left, 52f).Aligned(Alignment.Left),
            };
        }
        // All that marks the reached tier is in this one box, which the controller's rankthis
        // switches. Its medal repeats the size 56 and the offset 84 of the quiet one, so the two
        // must be moved together.
        var reached = card.Box("Reached").Fill();
        reached.Icon("medal", 56f).Tinted(Palette.Primary).At(Alignment.Top, 0f, 84f);
        var mark = reached.Box("Mark").Along(Alignment.Bottom, 36f, 8f, 8f);
        mark.Shape(Plates.Lit(Palette.Good)).Fill();
        var reachedText = mark.Subheading().Fill().Tinted(Palette.Good);
        reached.Active = false;
        // The component is added to the card's own object, so the caller can place the whole card
        // through its Object.
        return card.Add(
            new CanvasFichaRewardRank
            {
                name = name,
                description = description,
                rankthis = reached,
                rankthistext = reachedText,
                RewardsUI = slots,
            }
        );
    }
}
