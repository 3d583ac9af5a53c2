/*
 * Builds sample screens out of the UI kit with made-up contents and pictures each one. Take hands
 * a look's name and a builder method to Shoot, which stages a fresh screen, runs the builder on
 * it, lets it settle and takes the picture. The builders only add pieces and never take pictures
 * themselves; Widgets fills its three columns through Section, Options, Weapon and Ranking. The
 * size of the display is shared state that carries over from one look to the next, so the order of
 * the calls in Take matters.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Every piece of the UI kit.</summary>
public sealed class UiShots : IShotSet
{
    public string Name => "ui";

    public void Take(Studio studio)
    {
        Shoot(studio, "widgets", Widgets);
        Shoot(studio, "cards", Cards);
        Shoot(studio, "dialog", Dialog);
        Shoot(studio, "icons", Icons);
        Shoot(studio, "emblems", Emblems);
        Shoot(studio, "with-models", WithModels);
        // A new size stays in force for what follows, so a look added below is taken at that size.
        // Widgets is built anew for each one, which shows the same layout on a wide screen and on
        // a small one.
        Studio.Resize(1920, 820);
        Shoot(studio, "widgets-wide", Widgets);
        Studio.Resize(800, 600);
        Shoot(studio, "widgets-small", Widgets);
    }

    private static void Shoot(Studio studio, string name, Action<SceneObject> build)
    {
        // Leaving before the stage is built spares an unwanted look both its building and its
        // wait.
        if (!studio.Wants(name))
            return;
        studio.Stage(() => build(Ui.Screen(name).Backdrop().Object));
        // A builder asks for the hovered state by naming a piece "Hovered", as Widgets does with
        // its Cancel button. The search needs the built screen, and the pointer must be there
        // before the wait, so that the picture shows the piece's answer to it.
        if (UiProbe.Pressables().Find(pressable => pressable.Object.Name == "Hovered") is { } hovered)
            Mouse.FeedPosition(hovered.Point);
        Studio.Wait(0.4f);
        studio.Shoot(name);
    }

    private static void Widgets(SceneObject screen)
    {
        var bar = screen.Panel(Plates.Band).Along(Alignment.Top, 64f).AsRow(16f, 24f);
        bar.IconButton("back", 44f);
        bar.Logo(200f);
        bar.Spacer();
        foreach (var (icon, amount) in new[] { ("energy", "8/10"), ("cash", "12500"), ("gold", "70"), ("cups", "1340") })
            bar.Amount(icon).Showing(amount);
        bar.IconButton("settings", 44f).Object.Badge();

        // The insets keep the columns off the bars: 88 at the top is the bar's 64 and a gap of 24,
        // and 144 at the bottom leaves room for the footer's 104 and its margin.
        var columns = screen.Row().Fill(24f, 88f, 24f, 144f);
        columns.Require<StackLayout>().Stretches = true;
        Options(Section(columns, "Options"));
        Weapon(Section(columns, "Weapon"));
        Ranking(Section(columns, "Ranking"));

        var footer = screen.Row().Along(Alignment.Bottom, 104f, 24f, 24f);
        foreach (var (caption, icon) in new[] { ("Campaign", "campaign"), ("Team", "team"), ("Black market", "market") })
            footer.TileButton(caption, icon);
        footer.Spacer();
        footer.HudButton("reload", "R");
        footer.HudButton("fire", "mouse", 80f).Face.FilledTo(0.7f);
        footer.HudButton("pause", "Esc", 52f);
        footer.Spacer();
        footer.SecondaryButton("Cancel").Named("Hovered");
        footer.PrimaryButton("Start", "play");
    }

    /// <summary>
    /// Returns the inner column, not the panel, so what a caller adds lands below the title: the
    /// inset of 72 at the top is the header's room. The panel starts from no size and grows, so
    /// sections in one row share its width whatever they hold.
    /// </summary>
    internal static SceneObject Section(SceneObject row, string title)
    {
        var panel = row.Panel().Sized(0f, 0f).Grow();
        panel.Header(title);
        return panel.Column().Fill(24f, 72f, 24f, 16f);
    }

    internal static void Options(SceneObject column)
    {
        column.Switch("Music", "music").IsOn = true;
        column.Switch("Effects", "sound");
        column.CheckBox("Invert controls").IsOn = true;
        // The text and the slider are not linked: both are set to 1.8 by hand and must be changed
        // together. On the range of 0 to 3 the slider stands at 60%.
        column.Stat("Sensitivity", "mouse").Showing("1.8");
        column.SliderBar(0f, 3f).Value = 1.8f;
        column.InputLine("Nickname").Text = "PLAYER48213";
        // One line mixes Cyrillic, Japanese and Turkish letters with bold, colour and size tags,
        // so a missing glyph or an unread tag shows in the picture.
        column.Body().Showing("Привет, боец! <b>作戦開始</b> <color=#FFB020>Görev</color> <size=14>small</size>");
        var buttons = column.Row(Ui.Gap);
        buttons.DangerButton("Start a completely new game").Grow();
        buttons.SecondaryButton("Locked", "lock").Grow().Interactable = false;
    }

    private static void Weapon(SceneObject column)
    {
        var name = column.Row(Ui.Gap).Sized(0f, 32f);
        name.Subheading("Vektor 9").Aligned(Alignment.Left).Grow();
        name.Tag(Palette.Primary, "New");
        // Indices count from zero, so this turns off the third star and leaves two on.
        name.Stars(3, 24f)[2].Enabled = false;
        column.Paragraph("A light carbine that keeps its aim through long bursts.").Aligned(Alignment.Left);
        column.Divider();
        column.Stat("Damage", "skill-damage").Showing("42");
        // The first six steps stay on and those after them go off.
        foreach (var step in column.StepBar(Palette.Accent).Skip(6))
            step.Enabled = false;
        column.Stat("Health", "skill-health").Showing("350/500");
        // The share matches the text above it: 350 / 500 = 0.7.
        column.Bar(Palette.Good).FilledTo(0.7f);
        var timer = column.Row(align: Alignment.Left);
        timer.Ring(Palette.Primary, 40f).FilledTo(0.62f);
        timer.IconText("clock").Showing("04:12:09");
        timer.Spacer();
        timer.Spinner(32f);
        column.Spacer();
        column.PriceButton("gold").Caption.Showing("120");
    }

    internal static void Ranking(SceneObject column)
    {
        var tabs = column.TabRow();
        tabs.Tab("League", "league");
        tabs.Tab("Rivals", "tournament");
        var list = column.ScrollList().Sized(0f, 0f).Grow().Content.Object;
        // The index counts from zero and gives both the place and the cups. For i = 2, Mara_77 is
        // shown as 3 with 1500 - 160 = 1340 cups, the amount in the top bar, and that row alone is
        // lit as the player's own.
        foreach (var (i, player) in "Nightjar Okuda Mara_77 Ironside Petrov Lynx Duarte Kestrel".Split(' ').Index())
        {
            var row = list.ListRow(52f, i == 2 ? Plates.Lit(Palette.Primary) : null);
            row.Number().Showing($"{i + 1}").Tinted(Palette.Quiet).Sized(24f, 32f);
            row.Body().Showing(player).Aligned(Alignment.Left).Grow();
            row.IconText("cups").Showing($"{1500 - i * 80}");
        }
    }

    private static void Cards(SceneObject screen)
    {
        screen.Rays(Palette.Primary.WithAlpha(0.4f), 900f);
        screen.Text(TextStyle.Banner, "Rewards").At(Alignment.Top, 0f, 32f);
        var (large, small) = (screen.Row(24f).At(Alignment.Centre, 0f, 80f), screen.Row().At(Alignment.Bottom, 0f, 120f));
        string[] icons = ["skill_magazine", "skill_cover", "currency_gold", "perk_strike", "perk_medkit"];
        string[] names = ["Long magazine", "Hard cover", "Gold", "Orbital strike", "Medkit"];
        // Rarity, icon and name are paired by position, so the two arrays must keep the same
        // length and order. Take stops at the last icon should there be more rarities. Each pair
        // is drawn large and small, its bar filled by a fifth more each time: 0.2 for the first, 1
        // for the fifth.
        foreach (var (i, rarity) in Enum.GetValues<DataCard._tiposrareza>().Take(icons.Length).Index())
        foreach (var card in new[] { large.Card(rarity, 176f), small.Card(rarity, 112f) })
        {
            card.Name.Showing(names[i]);
            card.Emblem.Texture = AssetStore.Load<Picture>($"Pictures/Cards/{icons[i]}").Draw();
            card.Footer.Bar(Palette.Good).FilledTo(0.2f * (i + 1)).Holder.Fill(0f, 2f, 0f, 6f);
        }
        large.CardBack(176f);
        small.CardBack(112f);
    }

    private static void Dialog(SceneObject screen)
    {
        screen.Logo(720f).At(Alignment.Top, 0f, 40f);
        var dialog = screen.Dialog();
        dialog.Heading("Leave the mission?");
        dialog.Paragraph("The squad will pull back, and the energy that you spent on this mission will not be returned.");
        var buttons = dialog.Row();
        buttons.SecondaryButton("No");
        buttons.PrimaryButton("Yes");
        dialog.CloseButton();
    }

    private static void Emblems(SceneObject screen)
    {
        var (squares, plates) = (screen.Grid(136f, 136f).Fill(24f), screen.Grid(288f, 72f).Along(Alignment.Bottom, 200f));
        foreach (var picture in AssetStore.LoadAll<Picture>("Pictures"))
        {
            // The part of the name before its first underscore picks the grid: "skill_cover" goes
            // to the squares. Any other prefix gives null, and the picture is left out.
            var grid = picture.AssetName.Split('_')[0] switch
            {
                "skill" or "perk" or "currency" => squares,
                "name" => plates,
                _ => null,
            };
            // With no grid the whole assignment is skipped, so Draw is not called either.
            grid?.Art().Texture = picture.Draw();
        }
    }

    private static void WithModels(SceneObject screen)
    {
        var camera = Studio.AddCamera(new Vector3(1.5f, 0.6f, -3f), Vector3.Zero);
        camera.Enabled = false;
        screen.Panel().Sized(560f, 400f).At(Alignment.Left, 48f).Box().Fill(Ui.Gap).Add(new CameraSlot { Camera = camera });
        var sign = new SceneObject("Sign").WorldCanvas("Overhead", 200f, 80f);
        sign.Panel(Plates.Glass).AsColumn(4f, Ui.Gap).Text(TextStyle.Hud, "Rifleman");
        // The panel is the sign's first child, so the bar joins the name in its column. Adding
        // anything to the sign before the panel would send the bar there instead.
        sign.Children[0].Bar(Palette.Danger).FilledTo(0.6f);

        const int ModelLayer = 5;
        // Draws the model between two layers of UI: over the screen, whose picture it keeps as its
        // background, and under the "Over" screen, which has the popup order. The mask 1 << 5 lets
        // through layer 5 alone, so the model must be on ModelLayer to show.
        var between = new Camera
        {
            UiOrder = SortOrders.Screen,
            Background = CameraBackground.Keep,
            Mask = 1 << ModelLayer,
        };
        new SceneObject("Screen camera").With(between).Add(new ScreenCamera());
        var model = screen.CardBack(240f).At(Alignment.Right, 200f).AddChild("Model");
        model.Add(new MeshRenderer { Mesh = Mesh.Quad });
        (model.Layer, model.LocalScale, model.LocalEuler) = (ModelLayer, new Vector3(120f), new Vector3(20f, 30f, 45f));
        model.LocalPosition = new Vector3(-120f, 0f, 0f);
        Ui.Screen("Over", SortOrders.Popup).Tag(Palette.Good, "Above the model").Holder.At(Alignment.Right, 250f);
    }

    private static void Icons(SceneObject screen)
    {
        // In a cell 78 high the icon takes 6 to 58 from the top and the caption the last 18, from
        // 60 on, which leaves 2 between them.
        var grid = screen.Panel().Grid(80f, 78f, spacing: 0f);
        foreach (var sprite in AssetStore.LoadAll<Sprite>("art/icons"))
        {
            var cell = grid.Box();
            cell.Icon(sprite.AssetName, 52f).At(Alignment.Top, 0f, 6f);
            cell.Text(TextStyle.Caption with { Size = 11f }).Showing(sprite.AssetName).Along(Alignment.Bottom, 18f);
        }
    }
}
