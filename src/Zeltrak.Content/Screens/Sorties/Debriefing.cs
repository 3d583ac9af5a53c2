/*
 * Polls the mission's director every frame and, once its end flag is up, saves the outcome and
 * shows the result panel a single time. Build attaches the component to an object of its own;
 * OnFrame does the saving and then has Panel make the dialog. The screen field holds that dialog
 * and also stops later frames from repeating the work.
 */
namespace Zeltrak.Content.Screens.Sorties;

/// <summary>Tells how a mission ended, and leads on to the next, to another try or back to the list.</summary>
public sealed class Debriefing : Component
{
    public required SceneController Director;

    private SceneObject? screen;

    public static void Build(SceneController director) =>
        new SceneObject("Debriefing").Add(new Debriefing { Director = director });

    protected override void OnFrame()
    {
        if (!Director.fix_onlyone_finalmision_step2 || screen is not null)
            return;
        // Objectives are stored for a won mission only, so a lost one leaves the saved stars as
        // they were.
        if (Director.IsMainObjetiveAccomplished())
            ObjetivesManager.SaveObjectives(MLoadMission.missionconfigData.missionstring, Director.objetives, ishardmode: false);
        SavedData.saveAllDataLocal();
        Scene.Build(() => screen = Panel());
    }

    private SceneObject Panel()
    {
        var (id, isWon) = (MLoadMission.missionconfigData.missionstring, Director.IsMainObjetiveAccomplished());
        var root = Ui.Screen("Result", SortOrders.Popup).With(new FreeCursor());
        var dialog = root.Dialog(640);
        dialog
            .Title(isWon ? "MISSION COMPLETED!" : "MISSION FAILED!")
            .Tinted(isWon ? Palette.Good : Palette.Danger)
            .Aligned(Alignment.Centre);
        foreach (var objective in Director.objetives)
        {
            // An objective met in a lost mission still shows an empty star, in step with what
            // OnFrame saves.
            var (row, isEarned) = (dialog.ListRow(), isWon && objective.Accomplished);
            row.Icon(isEarned ? "star" : "star-empty").Tinted(isEarned ? Palette.Primary : Palette.Quiet);
            row.Body(objective.Name).Aligned(Alignment.Left).Grow();
        }
        var ways = dialog.Row();
        ways.SecondaryButton("MISSIONS").Sized(180, Ui.ButtonHeight).Does(() => MenuScenes.Open(SCREENS.menu, MenuScenes.Main));
        ways.TextButton(isWon ? ButtonLook.Secondary : ButtonLook.Primary, "TRY AGAIN")
            .Sized(180, Ui.ButtonHeight)
            .Does(() => Sortie.StartSupplied(id));
        // The sequence starts at this mission, so index 1 is the one after it: of A, B, C, winning
        // B offers C. The last mission, or an id outside the campaign, gives null and no button.
        if (isWon && Sortie.Campaign.SkipWhile(other => other != id).ElementAtOrDefault(1) is { } next)
            ways.PrimaryButton("CONTINUE").Sized(180, Ui.ButtonHeight).Does(() => Sortie.StartSupplied(next));
        return root;
    }
}
