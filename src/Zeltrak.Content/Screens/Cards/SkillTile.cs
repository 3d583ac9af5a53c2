namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// A skill card's tile: its emblem, name, level and copies, and the panels of its states: an upgrade for cash, a countdown that
/// gold or a video cuts short, or its details alone.
/// </summary>
public static class SkillTile
{
    public static SkillUI Build(SceneObject parent, DataCard card, int index)
    {
        var root = parent.AddChild("Skill " + card.id).Sized(SkillsMenu.TileWidth, SkillsMenu.TileHeight);
        var tile = new SkillUI { mycartadata = card, indexId = index };
        tile.obj_bg_background = root.Shape(Plates.Lit(Palette.Primary)).Fill(-6f).Named("Open").Hidden().Object;
        var button = root.BlankButton(ButtonLook.Tile).Fill().Named(card.name).Does(tile.Press_Skill);
        tile.button_generic = button;
        var face = button.Dress;
        tile.imagecard = face.Art().Sized(104f, 104f).At(Alignment.Top, 0f, 14f);
        Info(face, tile);
        Countdown(face, tile);
        Marks(face, tile);
        tile.button_moreinfo = root.IconButton("info", 36f, ButtonLook.Bare).At(Alignment.TopRight, 4f, 4f).Does(tile.Press_Info);
        Panels(root, tile);
        tile.obj_locked = Locked(root, tile);
        WaitingLock(root, tile, button.Object);
        root.Add(tile);
        return tile;
    }

    /// <summary>The lock of a card that waits for the level of the card before it; it stands in the place of the tile's face.</summary>
    private static void WaitingLock(SceneObject root, SkillUI tile, SceneObject face)
    {
        tile.card_widget = face.Add(new CartaUI { animCanvasOnClick = tile.obj_animation_uncloked?.Get<CanvasAnimation>() });
        var cover = root.Shape(Plates.Tile).Tinted(Palette.Backdrop.WithAlpha(0.9f)).Named("Waiting").Object;
        cover.Icon("lock", 56f).Tinted(Palette.Primary).At(Alignment.Centre, 0f, 24f);
        var level = cover.Subheading().Sized(200f, 32f).At(Alignment.Bottom, 0f, 56f).Aligned(Alignment.Centre);
        level.Tinted(Palette.Primary);
        cover.Caption("UPGRADE THE CARD BEFORE IT").Sized(200f, 44f).At(Alignment.Bottom, 0f, 12f).Aligned(Alignment.Centre);
        tile.card_lock = cover.Add(new cardlocked { level_required_text = level });
        cover.Active = false;
    }

    private static void Info(SceneObject face, SkillUI tile)
    {
        var info = face.Box("Info").Fill(12f, 120f, 12f, 10f);
        tile.obj_info = info;
        // Two lines, so that a long name ("PROTECCIÓN ANTIEXPLOSIVA") wraps before it shrinks.
        tile.info_cardname = info.Subheading().Sized(200f, 42f).At(Alignment.Top).Aligned(Alignment.Centre);
        tile.info_level_txt = info.Overline().Sized(200f, 24f).At(Alignment.Top, 0f, 44f).Aligned(Alignment.Centre);
        tile.info_level_txt.Tinted(Palette.Accent);
        tile.image_fill_cards = info.Bar(Palette.Good, 200f, 18f);
        tile.image_fill_cards.Holder.At(Alignment.Bottom, 0f, 30f);
        tile.info_cards_txt = info.Caption().Sized(200f, 22f).At(Alignment.Bottom, 0f, 4f).Aligned(Alignment.Centre);
        tile.info_cards_txt.Tinted(Palette.Text);
    }

    private static void Countdown(SceneObject face, SkillUI tile)
    {
        var block = face.Box("Countdown").Fill(12f, 124f, 12f, 10f).Hidden();
        tile.obj_countdown_receive = block;
        tile.countdown_next_level_txt = block.Overline().Sized(200f, 24f).At(Alignment.Top).Aligned(Alignment.Centre);
        tile.countdown_next_level_txt.Tinted(Palette.Primary);
        var clock = block.Row(Ui.Gap).Sized(200f, 34f).At(Alignment.Top, 0f, 28f);
        clock.Icon("clock", 24f).Tinted(Palette.Primary);
        tile.countdown_time_receive_txt = clock.Number().Snug();
        tile.countdown_time_image_fill = block.Bar(Palette.Primary, 200f, 14f);
        tile.countdown_time_image_fill.Holder.At(Alignment.Bottom, 0f, 30f);
        var premium = block.Row(Ui.Gap).Sized(200f, 24f).At(Alignment.Bottom, 0f, 2f).Named("Premium").Hidden();
        tile.obj_countdown_receive_premium = premium;
        premium.Icon("vip", 20f);
        tile.countdown_time_receive_premium_txt = premium.Caption().Tinted(Palette.Primary).Snug();
    }

    private static void Marks(SceneObject face, SkillUI tile)
    {
        tile.obj_upgrade_available = face.Tag(Palette.Good, "UPGRADE").Holder.At(Alignment.TopLeft, 6f, 8f).Hidden();
        tile.obj_upgrade_available_gold = face.Tag(Palette.Primary, "UPGRADING").Holder.At(Alignment.TopLeft, 6f, 8f).Hidden();
        tile.obj_animation_uncloked = face.Shape(Plates.Frame(Palette.Accent)).Object.PopsIn().Named("Unlocked").Hidden();
        tile.obj_upgrade_gold_completed = face.Icon("check", 64f)
            .Tinted(Palette.Good)
            .At(Alignment.Top, 0f, 34f)
            .Object.PopsIn()
            .Hidden();
        tile.obj_upgrade_gold_completed.Add(new HideAfter { seconds = 1.5f });
        tile.obj_animation_uncloked.Add(new HideAfter { seconds = 1.5f });
    }

    private static void Panels(SceneObject root, SkillUI tile)
    {
        tile.obj_btn_only_info = Panel(root, "Info only", 72f);
        tile.obj_btn_only_info.SecondaryButton("DETAILS", "info").Does(tile.Press_Info).Object.Sized(196f, 52f);

        // It stands in the place of the card's name, level and copies, so it says them again over its price: what is upgraded,
        // from which level to which, and the copies that it takes.
        var cash = Panel(root, "Upgrade for cash", 124f);
        tile.obj_btn_upgrade_money = cash;
        tile.upgrade_cardname = cash.Subheading().Sized(200f, 28f).At(Alignment.Top, 0f, 6f).Aligned(Alignment.Centre);
        var step = cash.Row(Ui.Gap).Sized(200f, 26f).At(Alignment.Top, 0f, 36f).Named("Level step");
        tile.upgrade_level_txt = step.Overline().Tinted(Palette.Accent).Snug();
        step.Icon("right", 18f).Tinted(Palette.Accent);
        tile.upgrade_next_level_txt = step.Overline().Tinted(Palette.Good).Snug();
        step.Icon("cards", 18f).Tinted(Palette.Quiet);
        tile.upgrade_cards_txt = step.Caption().Tinted(Palette.Text).Snug();
        var buy = cash.PriceButton("cash").Does(tile.Press_Upgrade_by_Money).Named("Upgrade");
        buy.Object.Sized(196f, 52f).At(Alignment.Bottom, 0f, 6f);
        tile.prize_upgrade_money = buy.Caption;

        // Over the emblem, so that the countdown stays in view while the player decides.
        var gold = Panel(root, "Finish now", 124f);
        gold.At(Alignment.Top, 0f, 4f);
        tile.obj_btn_upgrade_gold = gold;
        var now = gold.PriceButton("gold").Does(tile.Press_Upgrade_by_Gold).Named("Finish now");
        now.Object.Sized(196f, 52f).At(Alignment.Top, 0f, 6f);
        tile.prize_upgrade_gold = now.Caption;
        var video = gold.SecondaryButton("REDUCE_TIME", "video").Does(tile.RequestVideo);
        video.Object.Sized(196f, 52f).At(Alignment.Bottom, 0f, 6f);
        tile.request_video_obj = video.Object;
        tile.request_video_text = video.Caption;
        tile.request_video_info_obj = gold.Caption("NO VIDEOS LEFT TODAY")
            .Sized(196f, 52f)
            .At(Alignment.Bottom, 0f, 10f)
            .Aligned(Alignment.Centre)
            .Object.Hidden();
    }

    private static SceneObject Panel(SceneObject root, string name, float height)
    {
        var panel = root.Panel(Plates.Window).Sized(SkillsMenu.TileWidth - 8f, height).At(Alignment.Bottom, 0f, 4f).Named(name);
        return panel.Hidden();
    }

    /// <summary>
    /// The cover of a card not found yet. The tile's own press does nothing under it, so a press on the cover opens the card's
    /// details, which say where it is found.
    /// </summary>
    private static SceneObject Locked(SceneObject root, SkillUI tile)
    {
        var cover = root.Shape(Plates.Tile).Tinted(Palette.Backdrop.WithAlpha(0.9f)).Named("Locked").Object;
        cover.Require<Image>().BlocksPointer = true;
        cover.Add(new Button()).Does(tile.Press_Info);
        cover.Icon("lock", 56f).Tinted(Palette.Quiet).At(Alignment.Centre, 0f, 16f);
        cover.Overline("FIND IT TO UNLOCK").Sized(200f, 40f).At(Alignment.Bottom, 0f, 24f).Aligned(Alignment.Centre);
        return cover.Hidden();
    }
}
