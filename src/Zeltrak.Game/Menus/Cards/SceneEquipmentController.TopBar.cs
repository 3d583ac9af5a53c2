namespace Zeltrak.Game.Menus.Cards;

// The scene's place on the top bar.
public sealed partial class SceneEquipmentController : IBackButtonHandler
{
    /// <summary>The top bar found when the scene starts, and the one that the scene found or made.</summary>
    public CanvasUIUpper? UpperUI,
        canvasuiupper;

    private void JoinTopBar()
    {
        UpperUI ??= TopBarLinks.Find();
        UpperUI?.show_backButton(this);
    }

    public void CheckUpperMenu()
    {
        if (canvasuiupper is not null)
            return;
        canvasuiupper = TopBarLinks.Find();
        if (canvasuiupper is not null)
            return;
        var made = Template.At(CanvasUIUpper.TemplatePath).Make();
        made.LocalPosition = Vector3.Zero;
        canvasuiupper = made.Get<CanvasUIUpper>();
    }

    private void HideTopBar() => UpperUI?.Hide();

    private void ShowTopBar() => UpperUI?.Show();

    private void RefreshTopBar() => UpperUI?.UpdateValues();
}
