namespace Zeltrak.Game.Menus.Cards;

/// <summary>How the card screens find the scene's top bar and leave its back stack.</summary>
public static class TopBarLinks
{
    /// <summary>The scene's top bar, or none.</summary>
    public static CanvasUIUpper? Find() => CanvasUIUpper.instance ?? Scene.Find<CanvasUIUpper>();

    /// <summary>
    /// Takes a screen off the back stack however it closes, so that no later back step calls a screen that is gone. The back
    /// button goes when nothing is left on the stack.
    /// </summary>
    public static void Leave(CanvasUIUpper? upper, IBackButtonHandler screen) => upper.IfAlive()?.RemoveFromBackStack(screen);
}
