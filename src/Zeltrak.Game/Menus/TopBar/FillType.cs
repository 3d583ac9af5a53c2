namespace Zeltrak.Game.Menus.TopBar;

/// <summary>What a refill panel fills.</summary>
public enum FillType
{
    ENERGY = 0,
    TICKETS = 1,
    EVENTTICKETS = 2,
}
