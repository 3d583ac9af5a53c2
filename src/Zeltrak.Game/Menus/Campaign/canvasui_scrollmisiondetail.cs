namespace Zeltrak.Game.Menus.Campaign;

/// <summary>One line of a card's where-to-find list: a mission that drops it, or the black market.</summary>
public sealed class canvasui_scrollmisiondetail : Component
{
    public const string MarketRow = "market";

    public required Label mission_name;
    public string missionstring = "";
    public Image? bgimage;
    public Label? availableText;
    public SceneObject? locked_icon;
    public SceneObject? arrows;
    public bool isavailable;

    /// <summary>The black-market row, whose name is drawn in another colour.</summary>
    public bool isShop;

    public void UpdateUI(string fullname, string newmissionstring, bool isplayed)
    {
        (mission_name.Text, isavailable, missionstring) = (fullname, isplayed, newmissionstring);
        // A locked mission row does nothing, so it takes no press and is dimmed as a switched-off button is, under its lock.
        // The market's row, locked, answers a press with the mission that opens the market, as every way into it does.
        Object.GetInChildren<Button>().IfAlive()?.Interactable = isplayed || IsMarket;
        availableText.IfAlive()?.Text = "";
        locked_icon.IfAlive()?.Active = !isplayed;
        arrows.IfAlive()?.Active = isplayed;
        // A locked row's name reads as the other locked names do, light on its dark plate beside its red lock.
        mission_name.Color = isplayed
            ? Garrovar._color(isShop ? enumcolores.amarillo : enumcolores.azul, 250)
            : Garrovar._color(enumcolores.gris_claro);
        availableText
            .IfAlive()
            ?.Color = isplayed ? Garrovar._color(enumcolores.azul, 160) : Garrovar._color(enumcolores.gris_claro);
        bgimage
            .IfAlive()
            ?.Color = isplayed ? Garrovar._color(enumcolores.azul, 0) : Garrovar._color(enumcolores.rojo_oscuro, 255);
    }

    private bool IsMarket => missionstring == MarketRow;

    /// <summary>The entry that ends the row that this one stands in, this one where it stands alone.</summary>
    private UiRect LastOfRow() =>
        Object
            .Parent?.Children.Where(entry => entry.ActiveInTree && entry.Get<canvasui_scrollmisiondetail>() is not null)
            .Select(entry => entry.Rect)
            .MaxBy(entry => entry.ScreenArea.Right)
        ?? Object.Rect;

    public void PressMission()
    {
        // While the market is shut its band makes room after its last entry, where the answer stands, level with this one.
        if (IsMarket && !MenuLocks.IsOpen(MenuLocks.MarketKey))
        {
            var details = Object.GetInParents<CanvasUICardMissionInfo>();
            details?.MakeRoomForAnswer();
            MenuLocks.Refuses(MenuLocks.MarketKey, Object.Rect, LastOfRow());
            details?.Answered(CanvasUISMS.Showing);
            return;
        }
        if (!isavailable)
            return;
        Log.Info($"missioin Presionada:{missionstring}");
        if (IsMarket)
        {
            Garrovar.Navigate(SCREENS.blackMarket);
            Garrovar.LoadScene(MenuScenes.Market, false);
            return;
        }
        SavedData.SaveBool(missionstring + "_forceselect", true);
        Garrovar.Navigate(SCREENS.battleMap);
        Garrovar.LoadScene(MenuScenes.Campaign, false);
    }
}
