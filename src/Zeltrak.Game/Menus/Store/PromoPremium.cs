namespace Zeltrak.Game.Menus.Store;

/// <summary>A promotion of the premium subscription, shown once mission 8's first objective is reached.</summary>
public sealed partial class PromoPremium : Component
{
    public UiGroup? mycanvas;

    public void Check()
    {
        // SURFACE
    }

    public void OnPressInfo()
    {
        // SURFACE
    }
}
