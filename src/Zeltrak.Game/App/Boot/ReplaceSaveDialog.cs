/*
 * Passes two saves to a pair of panels and compares their save dates to place the mark. Progress
 * and cards come in separate calls, in either order, since each panel works out its combat level
 * once it holds both.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>Which game to keep: the one on this device or the other, shown side by side, with the newer one marked.</summary>
public sealed class ReplaceSaveDialog : DialogModal
{
    public new const string TemplatePath = "GarrovarPrefabs/CanvasUIReplaceSaveDialog";

    public required GameStateUI current;
    public required GameStateUI newState;
    public required Label CurrentText;
    public required Label NewText;
    public required SceneObject current_mostrecent_obj;
    public required SceneObject new_mostrecent_obj;

    public void SetSaveProgress(List<SavedDataTuple> current, List<SavedDataTuple> newState)
    {
        this.current.SetProgress(current);
        this.newState.SetProgress(newState);
        var (currentDate, newDate) = (SavedData.GetSaveGameDate(current), SavedData.GetSaveGameDate(newState));
        // Equal dates count as the current save being newer. A missing date makes this comparison
        // false, which alone would mark the new save, so both lines below also require the two
        // dates and otherwise leave both marks off.
        var currentIsNewer = currentDate >= newDate;
        current_mostrecent_obj.Active = currentDate is not null && newDate is not null && currentIsNewer;
        new_mostrecent_obj.Active = currentDate is not null && newDate is not null && !currentIsNewer;
    }

    public void SetSaveCards(List<CombinedDataCards> current, List<CombinedDataCards> newState)
    {
        this.current.SetCards(current);
        this.newState.SetCards(newState);
    }

    public void SetTextDesciptions(string text1, string text2) => (CurrentText.Text, NewText.Text) = (text1, text2);

    protected override void OnShow()
    {
        base.OnShow();
        Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "show");
    }
}
