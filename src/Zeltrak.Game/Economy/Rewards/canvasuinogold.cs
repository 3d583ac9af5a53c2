namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Says how much gold a purchase lacks, and leads to the gold store.</summary>
public sealed class canvasuinogold : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUINotGold";

    public Label? title;

    public void UpdateInfo(int goldneeded) =>
        title?.Text =
            $"{LoadLanguage.gettext("You need")} {goldneeded}  {LoadLanguage.gettext("Gold, would you like to go to the store?")}";

    // SURFACE
    public void Confirm() { }

    public void Close() => Object.Destroy();
}
