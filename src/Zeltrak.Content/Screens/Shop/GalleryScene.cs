using Zeltrak.Content.Scenery.Places;

namespace Zeltrak.Content.Screens.Shop;

/// <summary>
/// The daily shooting gallery: a firing range in the desert base at sunset, four targets on hinged stands behind sandbags,
/// the sight's view over them, and the panels of the gamble.
/// </summary>
public static class GalleryScene
{
    private const int Targets = 4;

    // Close enough that a shot at the outer edge of an end target still shows the far end whole, on a 4:3 screen too.
    private const float TargetSpacing = 1.3f;
    private const float TargetDistance = 11f;
    private const float EyeHeight = 1.75f;
    private const float BoardWidth = 1.12f;
    private const float BoardHeight = 1.5f;
    private const float BoardFoot = 1.05f;

    /// <summary>How dark the prizes that were not won stand beside the one won.</summary>
    private const float NotWonVeil = 0.6f;

    // The bar shows seven rounds: the three before the current one, the current one in the middle, framed, and the three to
    // come, dimmed (in the first rounds, which have fewer before them, more to come): read from the left it runs from the
    // rounds played through this one to those ahead, a fifth round among them lit as the one without a skull.
    private const int RoundsBefore = 3;
    private const int RoundsAhead = 3;
    private const float AheadAlpha = 0.55f;
    private const float RoundSize = 56f;
    private const float RoundPitch = RoundSize + Ui.Gap;

    // The rounds, the hint under them and the bigger prizes' tag stand clear of the top bar's band, which the skull and the
    // prizes bring over the range.
    private const float RoundsTop = TopBarTemplate.BandHeight + 16f;
    private const float HintsTop = RoundsTop + 68f;
    private const float MorePrizesTop = HintsTop + 56f;

    // The winnings' room over the range: clear of CASH OUT (32 in, 200 wide) and of the fire button (48 in, 96 wide), with the
    // strip's scroll bar under its tiles.
    private const float StripLeft = 32f + 200f + 2 * Ui.Gap;
    private const float StripRight = 48f + 96f + 2 * Ui.Gap;
    private const float StripHeight = 88f + 4f + Ui.Gap;

    // A question of a line or two: its header, its words and its answers, with no empty band between them.
    private const float QuestionHeight = 216f;
    private const float QuestionTextHeight = 56f;

    // The card before the first round: its three lines of words over BEGIN, with no empty band between them.
    private const float StartHeight = 264f;

    public static void Build()
    {
        LoadingScreen.Build();
        Fixtures.SoundSwitches();
        Fixtures.MenuMusic();
        var site = new Site("gallery", Skies.DesertBase);
        Range(site);
        var world = site.Finish().Root;
        var dianas = Enumerable.Range(0, Targets).Select(i => Target(world, (i - (Targets - 1) / 2f) * TargetSpacing)).ToList();

        var sight = new SceneObject("Sight");
        sight.Position = new Vector3(0f, EyeHeight, -TargetDistance);
        sight.Tag = Camera.MainTag;
        sight.Add(new Camera { FieldOfView = 42f });
        // The sight starts on the second target, so that a first shot without aiming still lands.
        sight.LocalEuler = new Vector3(0f, -float.RadiansToDegrees(MathF.Atan2(TargetSpacing / 2f, TargetDistance)), 0f);
        var rifle = Armoury.Build(Weapon.Hornet, sight);
        rifle.LocalPosition = new Vector3(0.3f, -0.3f, 0.5f);
        rifle.LocalEuler = new Vector3(-3f, -6f, 0f);
        var shellSpawn = sight.AddChild("ShellSpawn");
        shellSpawn.LocalPosition = new Vector3(0.32f, -0.22f, 0.6f);
        shellSpawn.LocalEuler = new Vector3(0f, 80f, 0f);

        var screen = Ui.Screen("Gallery");
        // On a desktop the mouse aims as it moves and a click on the range fires, as in a fight; the controls stay clickable.
        screen.Add(new Gestures { AvoidsUi = true, FollowsPointer = true });
        var crosshair = Crosshair(screen, out var flash);
        var rounds = RoundStrip(screen, out var roundRow);
        // The flag is placed, not its word, which its row lays out: placed on the word, the flag stood at the screen's centre,
        // over the targets and the sight.
        var more = screen.Tag(Palette.Primary).Named("MorePrizes");
        more.Holder.At(Alignment.Top, 0f, MorePrizesTop);
        more.Holder.Active = false;
        var fire = screen.HudButton("fire", "Space", 96f).At(Alignment.BottomRight, 48f, 56f);
        var cashOut = screen.PrimaryButton("CASH OUT", "gift").Sized(200f, 56f).At(Alignment.BottomLeft, 32f, 40f);
        var exit = screen.IconButton("exit", 48f).At(Alignment.TopLeft, 24f, 24f).Named("Door");
        var hints = screen.Panel(Plates.Glass).Sized(580f, 40f).At(Alignment.Top, 0f, HintsTop).AsRow(Ui.Gap, 2 * Ui.Gap);
        hints.Icon("mouse", 24f);
        hints.Caption("GAMBLE_HINT").Sized(520f, 28f).Aligned(Alignment.Left);

        var start = Panel(screen, "GAMBLE_START_TITLE", "GAMBLE_START_TEXT", StartHeight, out var startRow);
        var go = startRow.PrimaryButton("BEGIN", "target").Sized(220f, 56f);
        var cash = Panel(
            screen,
            "CASH OUT",
            GamblingController.CashOutWithPrizesText,
            QuestionHeight,
            out var cashRow,
            out var cashWords
        );
        var keep = cashRow.SecondaryButton("KEEP PLAYING").Sized(220f, 56f);
        var take = cashRow.PrimaryButton(GamblingController.TakePrizesText).Sized(220f, 56f);
        // Over the cash-out's dimming, so that its question stands above the prizes that it hands over.
        WinningsStrip(screen, "Winnings", Alignment.Bottom, 24f, out var template);
        var dead = Panel(screen, "SKULL!", "GAMBLE_SKULL_TEXT", 400f, out var deadRow);
        var lost = WinningsStrip(dead.Find("Window")!, "Lost", Alignment.Centre, 0f, out var lostTemplate);
        var give = deadRow.SecondaryButton("GIVE UP").Sized(220f, 56f);
        var pay = deadRow.PriceButton("gold").Sized(220f, 56f).Named("Continue");
        var end = Panel(screen, "LAST ROUND", "GAMBLE_END_TEXT", QuestionHeight, out var endRow);
        var endTake = endRow.PrimaryButton("TAKE PRIZES").Sized(220f, 56f);
        var leave = Panel(screen, "SEE YOU TOMORROW", "GAMBLE_EXIT_TEXT", QuestionHeight, out var leaveRow);
        var home = leaveRow.PrimaryButton("MAIN MENU", "home").Sized(220f, 56f);
        var door = Panel(
            screen,
            "LEAVE THE RANGE?",
            GamblingController.LeaveWithPrizesText,
            QuestionHeight,
            out var doorRow,
            out var doorWords
        );
        var stay = doorRow.SecondaryButton("KEEP PLAYING").Sized(220f, 56f);
        var away = doorRow.PrimaryButton("LEAVE").Sized(220f, 56f);
        _ = lost;

        var gamble = screen.Add(
            new GamblingController
            {
                cameraTransform = sight,
                dianas = dianas,
                listUIRounds = rounds,
                CellsBeforeCurrent = 2 * RoundsBefore,
                reward_ui_template = template,
                rewardlose_ui_template = lostTemplate,
                more_prizes_obj = more.Holder,
                more_prizes_txt = more,
                goldneededtext = pay.Caption,
                panel_Start = start,
                panel_cashout = cash,
                canvasui_playerdead = dead,
                panel_EndGame = end,
                panel_exit = leave,
                panel_leave = door,
                leave_text = doorWords,
                cashout_text = cashWords,
                cashout_take_text = take.Caption,
                muzzleflash = flash,
                crosshair = crosshair,
                cashout_button = cashOut,
                casquillo_spawn = shellSpawn,
                // The sight, 42 degrees high, follows a mouse about one to one across the range at 1280 x 720.
                move_sensibilidad = 1f,
                xMinLimit = -24f,
                xMaxLimit = 24f,
                yMinLimit = -12f,
                yMaxLimit = 12f,
                noise_factor = 0.02f,
                noise_factorY = 0.015f,
                hitlayer = LayerMask.All,
            }
        );
        roundRow.Add(
            new RoundWindow
            {
                Gamble = gamble,
                Before = RoundsBefore,
                Ahead = RoundsAhead,
                Pitch = RoundPitch,
            }
        );
        var gestures = screen.Require<Gestures>();
        gestures.FingerMoved = gamble.OnFingerMove;
        gestures.FingerDown = _ => gamble.PressShoot();
        fire.Does(gamble.PressShoot);
        cashOut.Does(gamble.Press_CashOut);
        exit.Does(gamble.Press_Door);
        stay.Does(gamble.Press_ContinuePlaying);
        away.Does(gamble.Press_Exit);
        go.Does(gamble.Press_Start);
        keep.Does(gamble.Press_ContinuePlaying);
        take.Does(gamble.Press_RecibirPremios);
        give.Does(gamble.Press_LosePrizes);
        pay.Does(gamble.Press_PayContinue);
        endTake.Does(gamble.Press_RecibirPremios);
        home.Does(gamble.Press_Exit);
    }

    /// <summary>The range: sand, a berm behind the targets, sandbag walls, a watchtower, and the base beyond.</summary>
    private static void Range(Site site)
    {
        site.Terrain(Substance.Sand, 500, (x, z) => z > 24 ? PlaceSamples.Hills(x, z, 30, 6) : 0, (_, _) => 0xD8AC78);
        site.Mesas(220, 55, 0xA86450, 14);
        site.Draw(m =>
        {
            // The berm that catches the shots, and the timber frame of the range.
            m.Block(0xC49266, new Vector3(0, 0, 4.5f), new Vector3(16, 2.6f, 3), 0.6f).Taper(0.7f, 1f).Roughen(0.15f, 3);
            foreach (var x in (float[])[-7.6f, 7.6f])
                m.Block(Hues.Timber, new Vector3(x, 0, 2.6f), new Vector3(0.25f, 3.4f, 0.25f), 0.03f);
            m.Beam(Hues.Timber, new Vector3(-7.6f, 3.3f, 2.6f), new Vector3(7.6f, 3.3f, 2.6f), 0.25f, 0.25f, 0.03f);
            m.Text(Hues.Warning, "RANGE 3", new Vector3(0, 2.85f, 2.45f), 0.4f);
            // Lane markers and the firing line.
            for (var i = 0; i <= Targets; i++)
                m.Block(Hues.Chalk, new Vector3((i - Targets / 2f) * TargetSpacing, 0, -4), new Vector3(0.06f, 0.02f, 12), 0f);
            m.Block(Hues.Crimson, new Vector3(0, 0, -TargetDistance + 1.2f), new Vector3(11, 0.02f, 0.12f), 0f);
        });
        for (var i = 0; i < 6; i++)
        {
            site.Put(CoverProps.Sandbags, -6.2f + i * 2.5f, -1.1f);
        }
        site.Put(Fieldworks.Watchtower, -11, 8, 20);
        site.Put(Fieldworks.Floodlight, 9.5f, 1, -30);
        site.Put(Fieldworks.Tent, 14, -6, -70);
        site.Put(Fieldworks.TankTrap, -9, -5);
        // Off to the side by the tent, so that no slab stands in line with the targets as a fifth one.
        site.Put(Fieldworks.BlastWall, 17, -2.5f, -60);
        site.Put(Fieldworks.BlastWall, 17.8f, -1.1f, -60);
        site.Dot(Fragile.RedBarrel, (8.5f, -8), (-8.8f, -8.6f));
        site.Strew(Flora.DryGrass, 90, new(-20, -16, 40, 30));
        site.Strew(Furniture.Debris, 10, new(-10, -8, 20, 10), 0.6f);
        site.Stains(new(0.3f, 0.16f, 0.12f, 0.25f), 10, new(-8, -8, 16, 10), 1.5f);
        using (site.At(18, 70, -25))
            DesertBasePlace.Radar(site);
        Weather.Haze(site.Anchor(0, 1.5f, 30), new(60, 3, 12), Color.Hex(0xF8B080, 0.14f), new(2, 0, 0), 6);
    }

    /// <summary>
    /// One target: a post with a hinge, a board that folds back on it, and a face that turns round to show the prize. The stand
    /// is turned so that the hinge's fold leans the board away from the sight.
    /// </summary>
    private static GamblingDiana Target(SceneObject world, float x)
    {
        var stand = world.AddChild("Target");
        stand.Position = new Vector3(x, 0f, 0f);
        stand.LocalEuler = new Vector3(0f, 270f, 0f);
        var post = new Modeller();
        post.Block(Hues.Iron, Vector3.Zero, new Vector3(0.5f, 0.1f, 0.3f), 0.02f);
        post.Block(Hues.Iron, new Vector3(0, 0, 0), new Vector3(0.08f, BoardFoot, 0.08f), 0.01f);
        post.ToObject("Post", stand).LocalEuler = new Vector3(0f, 90f, 0f);

        var hinge = stand.AddChild("Hinge");
        hinge.LocalPosition = new Vector3(0f, BoardFoot, 0f);
        var face = hinge.AddChild("Face");
        var board = new Modeller();
        // Seen from the sight: a red and white target. On the back, a plain board that carries the prize.
        board.Block(Hues.Timber, new Vector3(0, 0, 0), new Vector3(BoardWidth, BoardHeight, 0.06f), 0.02f);
        var rings = new (float Radius, Paint Paint)[]
        {
            (0.52f, Hues.Chalk),
            (0.4f, Hues.Crimson),
            (0.28f, Hues.Chalk),
            (0.16f, Hues.Crimson),
        };
        for (var ring = 0; ring < rings.Length; ring++)
            board.Front(rings[ring].Paint, 0.004f, Circle(rings[ring].Radius, BoardHeight / 2f), z: 0.032f + 0.004f * ring);
        board.Block(0x2A3340, new Vector3(0, 0.05f, -0.031f), new Vector3(BoardWidth - 0.1f, BoardHeight - 0.1f, 0.004f), 0f);
        board.ToObject("Board", face);
        face.Add(
            new BoxCollider { Center = new Vector3(0f, BoardHeight / 2f, 0f), Size = new Vector3(BoardWidth, BoardHeight, 0.1f) }
        );
        face.Tag = "wood";

        var canvas = face.WorldCanvas("Prize", 240f, 280f, 0.005f);
        canvas.LocalPosition = new Vector3(0f, BoardHeight / 2f, -0.04f);
        canvas.LocalEuler = Vector3.Zero;
        var group = canvas.Group();
        group.Alpha = 0f;
        // The prize won glows and is framed; the three that only show what the others held stand dimmed beside it.
        var won = canvas.Box("Won").Fill();
        won.Glow(Palette.Primary, 300f);
        won.Box("Frame").Fill(-6f, -6f, -6f, -6f).Shape(Plates.Frame(Palette.Primary));
        won.Active = false;
        var icon = canvas.Art().Sized(180f, 180f).At(Alignment.Top, 0f, 8f);
        var amount = canvas.Text(TextStyle.Banner).Sized(240f, 88f).At(Alignment.Bottom, 0f, 0f);
        var skull = canvas.Icon("skull", 200f).Tinted(Palette.Danger).At(Alignment.Centre);
        skull.Object.Active = false;
        var veil = canvas.Box("NotWon").Fill();
        veil.Add(new Image { Color = Color.Hex(0x04070E, NotWonVeil) });
        veil.Active = false;
        return stand.Add(
            new GamblingDiana
            {
                dianaroot_obj = hinge,
                dianaobj = face,
                canvasGroup = group,
                valor = amount,
                icon_image = icon,
                deadobj = skull.Object,
                wonmark = won,
                notwonveil = veil,
            }
        );
    }

    private static (float X, float Y)[] Circle(float radius, float height) =>
        [
            .. Enumerable
                .Range(0, 32)
                .Select(i => (radius * MathF.Sin(i * MathF.Tau / 32), height + radius * MathF.Cos(i * MathF.Tau / 32))),
        ];

    /// <summary>The mark at the sight's centre, and the flash of a shot, which outlasts the mark when the shot hits.</summary>
    private static SceneObject Crosshair(SceneObject screen, out SceneObject flash)
    {
        var centre = screen.Box("Crosshair").Sized(96f, 96f).At(Alignment.Centre);
        centre.Icon("aim", 72f).Tinted(Palette.Text).BlocksPointer = false;
        flash = screen.Box("Flash").Sized(96f, 96f).At(Alignment.Centre);
        flash.Glow(Palette.Primary, 180f).BlocksPointer = false;
        flash.Active = false;
        return centre;
    }

    /// <summary>
    /// The bar: a window as wide as seven places over a row of the six places before the current round, the current one
    /// and six to come, of which the window shows the three on each side of it. Until three rounds are played the places
    /// before the first hold nothing, so the row stands as many places to the left (<see cref="RoundWindow"/>) and the rounds
    /// to come fill the window's end; over the last three rounds the places past the last hold nothing, so it stands as many
    /// to the right and the rounds played fill the window's start: the bar shows seven rounds from the first one to the
    /// last, and the current one walks to the middle over the first rounds, stays there, and walks on to the end.
    /// </summary>
    private static List<GamblingUIRound> RoundStrip(SceneObject screen, out SceneObject row)
    {
        const int shown = RoundsBefore + 1 + RoundsAhead;
        const int places = 2 * RoundsBefore + 1 + 2 * RoundsAhead;
        var window = screen
            .Box("Rounds")
            .Sized(shown * RoundPitch - Ui.Gap, RoundSize)
            .At(Alignment.Top, 0f, RoundsTop)
            .With(new UiMask());
        row = window
            .Row(Ui.Gap)
            .Sized(places * RoundPitch - Ui.Gap, RoundSize)
            .At(Alignment.Left, -RoundsBefore * RoundPitch, 0f);
        var strip = row;
        return [.. Enumerable.Range(0, places).Select(place => Round(strip, place - 2 * RoundsBefore))];
    }

    /// <summary>
    /// One place of the bar, this many rounds after the current one, and the cell in it. A place that no round fills (before
    /// the first round, past the last) keeps its room, so that the bar keeps its length from the first round on, and shows
    /// nothing: its cell, sunken well and all, is hidden.
    /// </summary>
    private static GamblingUIRound Round(SceneObject row, int fromCurrent)
    {
        var place = row.Box(fromCurrent == 0 ? "Current" : "Place").Sized(RoundSize, RoundSize);
        if (fromCurrent > 0)
            place.Group().Alpha = AheadAlpha;
        var cell = place.Box("Round").Fill();
        var group = cell.Group();
        cell.Shape(Plates.Well);
        var normal = cell.Shape(Plates.Tile).Object;
        var special = cell.Shape(Plates.Lit(Palette.Primary)).Object;
        special.Active = false;
        var number = cell.Heading().Fill();
        var done = cell.Icon("check", 32f).Tinted(Palette.Good).At(Alignment.Centre).Object;
        done.Active = false;
        // The frame marks the round being played, so it hides with its cell once the last round is over and none is.
        if (fromCurrent == 0)
            cell.Box("Frame").Fill().Shape(Plates.Frame(Palette.Text));
        return cell.Add(
            new GamblingUIRound
            {
                mycanvas = group,
                number = number,
                normal_round = normal,
                noskull_round = special,
                completed_ok = done,
                SpecialColor = Palette.Primary,
            }
        );
    }

    /// <summary>
    /// The prizes won, one tile a kind, in a strip that scrolls sideways once they outgrow its room: over the range, the room
    /// between CASH OUT and the fire button; on the skull's panel, the panel's width.
    /// </summary>
    private static SceneObject WinningsStrip(
        SceneObject parent,
        string name,
        Alignment place,
        float y,
        out GamblingUIReward template
    )
    {
        var strip = parent.Box(name);
        if (place == Alignment.Bottom)
            strip.Rect.Anchor(
                Vector2.Zero,
                Vector2.UnitX,
                new Vector2(0.5f, 0f),
                new Vector2((StripLeft - StripRight) / 2f, y),
                new Vector2(-(StripLeft + StripRight), StripHeight)
            );
        else
            strip.Sized(640f, StripHeight).At(place, 0f, y);
        var row = strip.ScrollStrip(Ui.Gap).Content.Object;
        var widget = row.Panel(Plates.Tile).Sized(80f, 88f).Named("Prize");
        var icon = widget.Art().Sized(56f, 56f).At(Alignment.Top, 0f, 4f);
        var amount = widget.Subheading().Sized(80f, 26f).At(Alignment.Bottom, 0f, 2f);
        template = widget.Add(new GamblingUIReward { icon_image = icon, valuetext = amount });
        return strip;
    }

    /// <summary>A question over the range, as tall as what it holds.</summary>
    private static SceneObject Panel(SceneObject screen, string title, string text, float height, out SceneObject buttons) =>
        Panel(screen, title, text, height, out buttons, out _);

    /// <summary>A question over the range, as tall as what it holds, whose words the game may change.</summary>
    private static SceneObject Panel(
        SceneObject screen,
        string title,
        string text,
        float height,
        out SceneObject buttons,
        out Label words
    )
    {
        var popup = screen.Box(title).Fill();
        popup.Scrim();
        var window = popup.Window(720f, height).Named("Window");
        window.Header(title);
        words = window.Paragraph(text).Sized(640f, height > QuestionHeight ? 80f : QuestionTextHeight).At(Alignment.Top, 0f, 72f);
        buttons = window.Row(2 * Ui.Gap).Along(Alignment.Bottom, 56f, 24f, 24f);
        popup.Active = false;
        return popup;
    }
}
