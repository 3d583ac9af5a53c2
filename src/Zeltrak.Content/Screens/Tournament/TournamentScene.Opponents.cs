/*
 * Builds the two alternative panels that lead into a tournament match: a pick among three set
 * opponents, and a search for a recorded one. OldOpponents and MatchMaking each lay out a panel,
 * hand its changing labels, pictures and boxes to a controller of its own, and bind the buttons to
 * that controller. Each then leaves its panel switched off and stores panel and controller on the
 * UITournamentController, through which they are reached later. Fighter draws one side's card for
 * MatchMaking, which calls it once for the player and once for the opponent.
 */
namespace Zeltrak.Content.Screens.Tournament;

public static partial class TournamentScene
{
    /// <summary>
    /// The position in this list ties a difficulty to its card, its labels and its press handler.
    /// OldOpponents keeps arrays of three, so a fourth entry would run past their end, and with two
    /// the third places handed to the controller would stay null.
    /// </summary>
    private static readonly (string Key, Color Colour)[] Difficulties =
    [
        ("TOURNAMENT_EASY", Palette.Good),
        ("TOURNAMENT_AVERAGE", Palette.Primary),
        ("TOURNAMENT_HARD", Palette.Danger),
    ];

    /// <summary>The three opponents of the older flow: the time each gives, the time per kill and the points of a win.</summary>
    private static void OldOpponents(SceneObject screen, UITournamentController tournament)
    {
        var panel = screen.Box("SelectOpponentInfo");
        panel.Title("TOURNAMENT_CHOOSE_OPPONENT").Sized(700f, 56f).At(Alignment.TopLeft, Side, Top).Aligned(Alignment.Left);
        var level = panel.Row(Ui.Gap).Sized(320f, 40f).At(Alignment.TopRight, Side, Top + 8f);
        level.Overline("HUB_COMBAT_LEVEL").Sized(200f, 28f).Aligned(Alignment.Right);
        var yourLevel = level.Number().Tinted(Palette.Primary).Snug();

        // Three cards of 360 take 1080 of the 1216, which leaves 136 for the two gaps between
        // them.
        var row = panel.Row(3 * Ui.Gap).Sized(1216f, 440f).At(Alignment.Top, 0f, Top + 72f);
        // The loop gathers each card's widgets here by index, because the controller that takes
        // them is made only after the loop.
        var times = new Label[3];
        var kills = new Label[3];
        var headshots = new Label[3];
        var wins = new Label[3];
        var markers = new SceneObject[3];
        var presses = new Button[3];
        for (var i = 0; i < Difficulties.Length; i++)
        {
            var (key, colour) = Difficulties[i];
            var card = row.BlankButton(ButtonLook.Secondary).Sized(360f, 440f).Named($"Opponent{i + 1}");
            // What the card shows hangs on the button's Dress, while the button itself is kept in
            // presses to get its handler later.
            var face = card.Dress;
            face.Shape(Plates.Frame(colour)).Fill();
            face.Heading(key).Sized(320f, 40f).At(Alignment.Top, 0f, 20f).Tinted(colour);
            face.Glow(colour, 220f).At(Alignment.Top, 0f, 60f);
            face.Icon("person", 96f).Tinted(colour).At(Alignment.Top, 0f, 72f);
            var stats = face.Column(Ui.Gap).Sized(312f, 152f).At(Alignment.Top, 0f, 184f);
            times[i] = stats.Stat("TOURNAMENT_START_TIME", "timer");
            kills[i] = stats.Stat("TOURNAMENT_TIME_PER_KILL", "skull");
            headshots[i] = stats.Stat("TOURNAMENT_TIME_PER_HEADSHOT", "headshot");
            wins[i] = face.Subheading().Sized(312f, 36f).At(Alignment.Bottom, 0f, 40f).Tinted(Palette.Primary);
            // The mark of the chosen card is one box, so a single switch shows or hides its frame,
            // glow and tick together. The negative fill lets the frame stand 4 outside the card's
            // own.
            var marker = face.Box("Selected");
            marker.Shape(Plates.Frame(Palette.Primary)).Fill(-4f);
            marker.Glow(Palette.Primary, 160f).At(Alignment.TopRight, -40f, -40f);
            marker.Icon("check", 36f).Tinted(Palette.Primary).At(Alignment.TopRight, 12f, 12f);
            // No card is marked at first; the controller gets the three marks as select01 to
            // select03.
            marker.Active = false;
            markers[i] = marker;
            presses[i] = card;
        }
        var start = panel
            .PrimaryButton("TOURNAMENT_START", "play")
            .Sized(320f, 64f)
            .At(Alignment.Bottom, 0f, 40f)
            .Named("StartMatch");
        var tickets = panel.Row(Ui.Gap).Sized(200f, 32f).At(Alignment.Bottom, 240f, 56f);
        tickets.Icon("ticket", 28f);
        tickets.Caption("TOURNAMENT_ONE_TICKET").Sized(160f, 28f).Aligned(Alignment.Left);

        // Index 0 goes to the fields ending in 1, index 1 to those ending in 2, and index 2 to
        // those ending in 3. Swapping a pair here would put one opponent's figures on another's
        // card.
        var choice = panel.Add(
            new SelectOpponentController
            {
                UITournament = tournament,
                UIUpper = null,
                LevelCombat01 = times[0],
                LevelCombat02 = times[1],
                LevelCombat03 = times[2],
                extraTimeEnemy1 = kills[0],
                extraTimeEnemy2 = kills[1],
                extraTimeEnemy3 = kills[2],
                extraTimeHeadshot1 = headshots[0],
                extraTimeHeadshot2 = headshots[1],
                extraTimeHeadshot3 = headshots[2],
                win01 = wins[0],
                win02 = wins[1],
                win03 = wins[2],
                select01 = markers[0],
                select02 = markers[1],
                select03 = markers[2],
                yourLevelCombat = yourLevel,
                button_start = start.Object,
            }
        );
        // The handlers are methods of choice, so they can be bound only now that it exists. They
        // follow the order of Difficulties: the first card is the easy one and calls Press1.
        presses[0].Does(choice.Press1);
        presses[1].Does(choice.Press2);
        presses[2].Does(choice.Press3);
        start.Does(choice.StartPlay);
        panel.Active = false;
        tournament.SelectOpponentInfo = panel;
        tournament.oponentController = choice;
    }

    /// <summary>The recorded-opponent match: the player's card against an empty one, the search, the opponent and the count.</summary>
    private static void MatchMaking(SceneObject screen, UITournamentController tournament)
    {
        var panel = screen.Box("SelectOpponentInfo_NewMatchMaking");
        panel.Title("TOURNAMENT_FIND_OPPONENT").Sized(700f, 56f).At(Alignment.TopLeft, Side, Top).Aligned(Alignment.Left);
        // Here the controller is made first and filled while the panel is built, then added to the
        // panel near the end, once its references are set.
        var matching = new selectOpponentMatchMaking { UITournament = tournament };

        // The player's Name label is not passed on, since its text comes from the key given here;
        // the other labels and pictures are filled through the controller.
        var you = Fighter(panel, Alignment.Left, Palette.Accent, "TOURNAMENT_YOU");
        matching.UserCountry = you.Flag;
        matching.yourLevelCombat = you.Level;
        matching.yourRango = you.Rank;
        matching.YourCharacterImage = you.Picture;
        matching.YourCharacterFace = you.Face;
        matching.YourWeaponName = you.Weapon;

        // This box, the searching box and the opponent's card share one size and place, 440 by 440
        // at the right with offsets 96 and -24. Only this one starts switched on, and two active
        // at once would overlap. Move or resize all three together, including the numbers in
        // Fighter.
        var waiting = panel.Panel(Plates.Glass).Sized(440f, 440f).At(Alignment.Right, 96f, -24f).Named("Preinfo");
        waiting.Icon("question", 128f).Tinted(Palette.Quiet).At(Alignment.Centre, 0f, 40f);
        waiting.Subheading("TOURNAMENT_PRESS_START").Sized(380f, 64f).At(Alignment.Centre, 0f, -80f).Tinted(Palette.Quiet);
        matching.obj_preinfo = waiting;

        var searching = panel.Panel(Plates.Glass).Sized(440f, 440f).At(Alignment.Right, 96f, -24f).Named("Searching");
        searching.Spinner(96f).At(Alignment.Centre, 0f, 40f);
        var searchingText = searching.Subheading().Sized(380f, 40f).At(Alignment.Centre, 0f, -60f).Tinted(Palette.Accent);
        searching.Add(new searchinganimation { searchingtext = searchingText });
        searching.Active = false;
        matching.obj_searching = searching;

        // Unlike the player's side, this card hands over its Name label too, as the opponent is
        // not known when the scene is built.
        var them = Fighter(panel, Alignment.Right, Palette.Danger, "");
        matching.EnemyName = them.Name;
        matching.EnemyCombatLevel = them.Level;
        matching.EnemyRango = them.Rank;
        matching.EnemyFlag = them.Flag;
        matching.EnemyCharacterImage = them.Picture;
        matching.EnemyCharacterFace = them.Face;
        matching.EnemyWeaponName = them.Weapon;
        // Switching off the root hides the whole card, so the controller needs only obj_opponent
        // to bring it in.
        them.Root.Active = false;
        matching.obj_opponent = them.Root;

        var versus = panel.Box("Versus").Sized(160f, 160f).At(Alignment.Centre, 0f, -24f);
        versus.Glow(Palette.Primary, 220f);
        versus.Text(TextStyle.Title).Showing("VS").Fill().Tinted(Palette.Primary);
        versus.PopsIn(0f, 1.6f);
        versus.Active = false;
        matching.obj_vs = versus;

        // The count takes exactly the place of the start button's box below, 400 by 64 at the
        // bottom, so that one can stand in for the other. The count starts hidden and the button
        // shown.
        var count = panel.Box("StartIn").Sized(400f, 64f).At(Alignment.Bottom, 0f, 40f);
        count.Shape(Plates.Lit(Palette.Primary)).Fill();
        matching.txt_startin = count.Heading().Fill().Tinted(Palette.Primary);
        count.Active = false;
        matching.obj_startin = count;

        var startRow = panel.Box("StartControl").Sized(400f, 64f).At(Alignment.Bottom, 0f, 40f);
        var start = startRow.PrimaryButton("TOURNAMENT_START", "play").Fill().Named("StartMatch");
        // The button fills a box made to carry this group, so the controller can treat the button
        // as a whole without touching the ticket row beside it.
        matching.buttonplay_canvas = startRow.Group();
        var tickets = panel.Row(Ui.Gap).Sized(200f, 32f).At(Alignment.Bottom, 300f, 56f);
        tickets.Icon("ticket", 28f);
        tickets.Caption("TOURNAMENT_ONE_TICKET").Sized(160f, 28f).Aligned(Alignment.Left);

        panel.Add(matching);
        start.Does(matching.StartPlay);
        panel.Active = false;
        tournament.SelectOpponentInfo_NewMatchMaking = panel;
        tournament.oponentMatchMakingController = matching;
    }

    /// <summary>
    /// Carries the parts of one side's card back to MatchMaking, which copies the references it
    /// needs into the controller. Root is the card itself, and the others stand on it.
    /// </summary>
    private sealed record FighterCard(
        SceneObject Root,
        Label Name,
        Image Flag,
        Label Level,
        Label Rank,
        Image Face,
        Image Picture,
        Label Weapon
    );

    /// <summary>One side of the match: name and flag, the character's name picture, weapon, combat level and rank.</summary>
    private static FighterCard Fighter(SceneObject panel, Alignment side, Color colour, string nameKey)
    {
        // The side sets the place and the object's name: Left gives "You", and any other value
        // gives "Opponent".
        var card = panel
            .Panel(Plates.Lit(colour))
            .Sized(440f, 440f)
            .At(side, 96f, -24f)
            .Named(side == Alignment.Left ? "You" : "Opponent");
        var flag = card.Art().Sized(48f, 32f).At(Alignment.TopLeft, 24f, 24f).Named("Flag");
        var name = card.Heading(nameKey).Sized(280f, 40f).At(Alignment.Top, 0f, 20f);
        card.Glow(colour, 300f).At(Alignment.Top, 0f, 60f);
        // The middle of the card is stacked by hand: face from 64 to 244, name picture from 244 to
        // 300, weapon from 302 to 330. The stats, 72 high and 20 off the bottom of 440, begin at
        // 348, so only 18 are free between.
        var face = card.Art().Sized(150f, 180f).At(Alignment.Top, 0f, 64f).Named("Face");
        var picture = card.Art().Sized(240f, 56f).At(Alignment.Top, 0f, 244f).Named("Character");
        var weapon = card.Subheading().Sized(380f, 28f).At(Alignment.Top, 0f, 302f).Tinted(Palette.Quiet);
        var stats = card.Column(Ui.Gap).Sized(360f, 72f).At(Alignment.Bottom, 0f, 20f);
        var level = stats.Stat("HUB_COMBAT_LEVEL", "upgrade");
        var rank = stats.Stat("TOURNAMENT_TIER", "medal");
        return new FighterCard(card, name, flag, level, rank, face, picture, weapon);
    }
}
