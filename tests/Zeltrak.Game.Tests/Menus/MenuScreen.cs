namespace Zeltrak.Game.Tests.Menus;

/// <summary>A new player's game in a menu scene, pressed the way a player presses it.</summary>
internal static class MenuScreen
{
    public static void NewProfile()
    {
        GameBoot.Prepare(Scratch.Folder);
        Garrovar.resetgamevalues();
        new FireBaseController().ApplyABTest("F");
        LoadCartas.initializeCards();
    }

    /// <summary>A bare menu scene with only the top bar in it.</summary>
    public static CanvasUIUpper TopBarScene()
    {
        CanvasUIUpper? bar = null;
        Scene.Build(() => bar = MenuScene.TopBar());
        Frames.Run(2);
        return bar!;
    }

    public static MainMenuController OpenMainMenu()
    {
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(1.5f);
        return Scene.Find<MainMenuController>()!;
    }

    /// <summary>Saves the charges that the player holds of each perk named by its id.</summary>
    public static void HoldPerks(params (int Perk, float Charges)[] held)
    {
        foreach (var (perk, charges) in held)
            SavedData.SaveFloat(SceneController.StockKey(perk), charges);
    }

    public static IEnumerable<string> Texts => UiProbe.VisibleLabels().Select(label => label.Text);

    /// <summary>Clicks the reachable widget of that name.</summary>
    public static void Press(string name) => Press(widget => widget.Object.Name == name, $"'{name}'");

    /// <summary>Presses this control, where several of one name show (a locked chapter's card among others).</summary>
    public static void Press(SceneObject control) => Press(widget => widget.Object == control, control.Path);

    private static void Press(Func<Pressable, bool> which, string what)
    {
        var target = UiProbe
            .Pressables()
            .LastOrDefault(widget => which(widget) && widget is { IsReachable: true, IsUsable: true });
        Assert.True(target is not null, $"{what} cannot be pressed");
        Mouse.FeedPosition(target!.Point);
        Frames.Run();
        foreach (var down in new[] { true, false })
        {
            Mouse.Feed(MouseButton.Left, down);
            Frames.Run(2);
        }
    }

    public static void PressKey(Key key)
    {
        foreach (var down in new[] { true, false })
        {
            Keyboard.Feed(key, down);
            Frames.Run(2);
        }
    }
}
