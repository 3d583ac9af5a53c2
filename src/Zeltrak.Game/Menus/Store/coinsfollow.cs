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

    protected override void OnStart()
    {
        if (!coinprefab.IsAlive || !initial_point.IsAlive)
            return;
        for (var i = 0; i < countercoins; i++)
        {
            var coin = coinprefab!.Copy(coinprefab.Parent);
            coin.Position = initial_point!.Position;
            coin.Rotation = Quaternion.Identity;
            coin.LocalScale = coinprefab.LocalScale;
            coin.Active = false;
            list_coins.Add(coin);
        }
        coinprefab!.Active = false;
    }

    protected override void OnFrame()
    {
        if (!initial_point.IsAlive || !target_point.IsAlive)
            return;
        actualtime += Time.Delta;
        var under_way = Math.Clamp((int)MathF.Ceiling((actualtime - initialdelay) / delaybetweencoins), 0, list_coins.Count);
        for (var k = 0; k < under_way; k++)
        {
            var flown = (actualtime - initialdelay - delaybetweencoins * k) / timeduration;
            var coin = list_coins[k];
            coin.Active = flown <= 1f;
            coin.Position = PositionAt(flown);
        }
    }

    private Vector3 PositionAt(float flown)
    {
        var from = initial_point!.Position;
        var bank = target_point!.Position;
        if (!islose || !lose_point.IsAlive)
            return Vector3.Blend(from, bank, flown);
        return flown <= 0.5f
            ? Vector3.Blend(from, bank, 2f * flown)
            : Vector3.Blend(bank, lose_point!.Position, 2f * (flown - 0.5f));
    }
}
