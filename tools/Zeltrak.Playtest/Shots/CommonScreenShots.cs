/*
 * Photographs screens shared across the game by staging each one directly instead of playing up to
 * it. Take runs the loading screens, the dialogs and the VIP levels in turn, then the toast with
 * the frame rate display. Each part stages its own background, changes the screen through its own
 * methods, lets it settle and shoots. The tip shown on a loading screen is chosen through static
 * fields of Garrovar, which must be set before UpdateSplash is asked to recover the last one.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The loading screen with each of its pictures, the shared dialogs, the toast and the boosts.</summary>
public sealed class CommonScreenShots : IShotSet
{
    private const float Settling = 0.4f;

    public string Name => "common";

    public void Take(Studio studio)
    {
        ShootLoading(studio);
        ShootDialogs(studio);
        ShootVipLevels(studio);

        studio.Stage(() => Ui.Screen("Behind").Backdrop());
        var display = Scene.Build(Fixtures.FrameRateDisplay);
        CanvasUISMS.Show(LoadLanguage.gettext("OPTION NOT AVAILABLE IN THIS BUILD"));
        Studio.Wait(1f);
        studio.Shoot("toast-and-frame-rate");
        // The display was built outside the stage callback and is removed by hand once the picture
        // is taken.
        display.Object.DestroyNow();
    }

    private static void ShootLoading(Studio studio)
    {
        SavedData.SaveInt("tutorialActivated", 5);
        studio.Stage(() => LoadingScreen.Build());
        var screen = Scene.Find<ScreenFadeInOut>()!;
        screen.ShowScreen();
        // Disabled before the progress is set, so the 0.6 shown comes from the call below and not
        // from the component's own running.
        screen.Enabled = false;
        screen.UpdateLoading(0.6f);
        // Narrow 4:3, wide 7:3 and then 16:9; the last size stays in force for the pictures that
        // follow.
        foreach (var (width, height) in new[] { (960, 720), (1680, 720), (1280, 720) })
        {
            Studio.Resize(width, height);
            Studio.Wait(Settling);
            studio.Shoot($"loading-{width}x{height}");
        }

        using (var sheet = studio.Sheet("loading-cards", columns: 3, cellWidth: 640))
        {
            // Card and text index are forced through the static pair, so every card appears once,
            // in order, with its text 1. The caption is the picture's asset name, and a card
            // without a sprite would throw here.
            for (var card = 0; card < screen.fichas.Count; card++)
            {
                (Garrovar.lasttip, Garrovar.lasttip_textid) = (card, 1);
                screen.UpdateSplash(recoverLast: true);
                sheet.Add(screen.imagebg.Sprite!.AssetName);
            }
        }

        // Before a tournament round: each of the round's tips, the longest languages' included.
        studio.Stage(() => LoadingScreen.Build(TipCards.Round()));
        var round = Scene.Find<ScreenFadeInOut>()!;
        round.Enabled = false;
        // Walks the texts of the first card only, so the card index stays 0 while the text index
        // moves.
        for (var tip = 0; tip < round.fichas[0].textos.Length; tip++)
        {
            (Garrovar.lasttip, Garrovar.lasttip_textid) = (0, tip);
            round.ShowScreen();
            round.UpdateSplash(recoverLast: true);
            round.UpdateLoading(0.6f);
            Studio.Wait(Settling);
            studio.Shoot($"loading-round-{tip}");
        }
    }

    private static void ShootDialogs(Studio studio)
    {
        studio.Stage(() => Ui.Screen("Behind").Backdrop());
        var question = Template.At(DialogModal.TemplatePath).Make<DialogModal>();
        question.Show(
            "Zeltrak",
            LoadLanguage.gettext("Would you like to exit?"),
            LoadLanguage.gettext("NO"),
            LoadLanguage.gettext("YES")
        );
        Studio.Wait(Settling);
        studio.Shoot("question");
        // Closed before the error dialog is made, because both use the same stage and would
        // otherwise share the next picture.
        question.Close();

        Template
            .At(ErrorUI.TemplatePath)
            .Make<ErrorUI>()
            .Show(
                "Progress not loaded",
                "Your saved game could not be read, and there is no backup of it. The damaged file has been kept, and a new game will begin.",
                LoadLanguage.gettext("OK")
            );
        Studio.Wait(Settling);
        studio.Shoot("error");
    }

    private static void ShootVipLevels(Studio studio)
    {
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Levels");
            screen.Backdrop();
            var row = screen.Row(Ui.Gap).Fill(2 * Ui.Gap);
            // One panel per level in a single row, so another level widens the row by 240 plus the
            // gap.
            foreach (var level in VIPUtils.LoadVipLevels()!.VipLevels)
                AddLevel(row.Panel().Sized(240f, 640f), level);
        });
        studio.Shoot("vip-boosts");
    }

    private static void AddLevel(SceneObject card, VIPLevel level)
    {
        card.Art(TextureSpriteManager.GetSpriteFromAsset(level.ImageAsset)).Sized(236f, 330f).At(Alignment.Top, 0f, 2f);
        var list = card.Column(8f).Fill(12f, 200f, 12f, 12f);
        list.Heading().Showing($"VIP {level.Level}");
        // Notable rewards come first and extra ones follow in the same list, with nothing to mark
        // where one ends.
        foreach (var boost in level.NotableRewards.Concat(level.ExtraRewards))
        {
            // As tall as its words: the longer languages' boosts ("Límite de tickets de evento 10") take a second line.
            var line = list.Row(Ui.Gap).Sized(216f, 24f);
            line.Require<StackLayout>().FitsHeight = true;
            line.Art(boost.Reward.Icon).Sized(24f, 24f).Tinted(boost.Reward.Icon_colorsprite);
            var words = line.Caption()
                .Showing(string.Format(LoadLanguage.gettext(boost.Reward.MainDescription), boost.Quantity))
                .Aligned(Alignment.Left);
            words.Object.Grow();
            words.FitsHeight = true;
        }
    }
}
