/*
 * Checks three pure rules of the boot with plain values: reading a country code, limiting a page's
 * tilt, and deciding whether another device holds the game. No scene or frame loop is needed.
 */
namespace Zeltrak.Game.Tests.Boot;

public sealed class BootRulesTests
{
    /// <summary>
    /// The code keeps its case ("de"). A missing, empty or cut-off value gives null.
    /// </summary>
    [Theory]
    [InlineData("""{"ip":"1.2.3.4","country_code":"ES"}""", "ES")]
    [InlineData("""{"country_code":"de","city":"x"}""", "de")]
    [InlineData("""{"ip":"1.2.3.4"}""", null)]
    [InlineData("""{"country_code":""}""", null)]
    [InlineData("{\"country_code\":\"", null)]
    public void The_country_is_read_from_a_compact_reply_and_nothing_else(string reply, string? country) =>
        Assert.Equal(country, introScript.CountryIn(reply));

    /// <summary>
    /// Angles run from 0 to 360, so 350 means -10 and is limited to -5. Exactly 180 comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(5f, 5f)]
    [InlineData(4f, 4f)]
    [InlineData(350f, -5f)]
    [InlineData(355f, -5f)]
    [InlineData(180f, 180f)]
    public void A_page_never_tilts_beyond_five_degrees(float angle, float limited) => Assert.Equal(limited, Comic.Limit(angle));

    /// <summary>
    /// Thirty seconds still blocks and 31 does not. A stamp two minutes ahead of this clock (-120)
    /// blocks too. A match of either the id or the model is enough to count as this device.
    /// </summary>
    [Theory]
    [InlineData("id-A", "Model A", 30, true)]
    [InlineData("id-A", "Model A", 31, false)]
    [InlineData("id-A", "Model A", 65, false)]
    [InlineData("id-A", "Model A", -120, true)]
    [InlineData("id-A", "This Model", 10, false)]
    [InlineData("this-id", "Model A", 10, false)]
    public void Another_device_holds_the_game_for_thirty_seconds_after_its_last_save(
        string id,
        string model,
        int secondsAgo,
        bool blocks
    )
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        var record = new GameSession(now.AddSeconds(-secondsAgo).ToFileTimeUtc(), model, id);
        Assert.Equal(blocks, CloudFlows.Blocks(record, now, thisId: "this-id", thisModel: "This Model"));
    }
}
