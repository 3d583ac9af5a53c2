namespace Zeltrak.Game.Economy.Store;

/// <summary>A product's family, which decides how its purchase is reported. AU is an advanced-user tier.</summary>
public enum ProductTypeHelper
{
    GOLD = 0,
    PACK = 1,
    SUBSCRIPTION = 2,
    AU = 3,
}
