namespace Zeltrak.Game.Menus.Store;

/// <summary>Coins that fly one after another to the piggy bank, or past it when nothing was added.</summary>
public sealed partial class coinsfollow : Component
{
    public SceneObject? coinprefab;
    public List<SceneObject> list_coins = [];
    public int countercoins;

    /// <summary>Seconds since the effect started.</summary>
    public float actualtime;

    /// <summary>Seconds before the first coin leaves.</summary>
    public float initialdelay;

    /// <summary>Seconds of one coin's flight.</summary>
    public float timeduration = 1f;

    /// <summary>Seconds between two departures.</summary>
    public float delaybetweencoins = 0.25f;

    public SceneObject? initial_point;
    public SceneObject? target_point;

    /// <summary>No gold was added: the coins fly on past the bank.</summary>
    public bool islose;

    public SceneObject? lose_point;
}
