/*
 * Checks that Countdown.In turns the screens' ways of writing a wait into a TimeSpan, and gives
 * null for text that holds none.
 */
using Zeltrak.Playtest.Campaign;

namespace Zeltrak.Journeys.Tests.Campaign;

public class CountdownTests
{
    /// <summary>
    /// 1d 4h is 86400 + 14400 = 100800 seconds; -1 stands for an expected null.
    /// </summary>
    [Theory]
    [InlineData("00:19:59", 1199)]
    [InlineData("02:03", 123)]
    [InlineData("NEXT ONE IN 1d 4h", 100800)]
    [InlineData("STARTER PACK 2d 23h", 255600)]
    [InlineData("3h 20m", 12000)]
    [InlineData("LEVEL 2", -1)]
    [InlineData("2/2", -1)]
    public void A_wait_is_read_from_the_way_the_screens_write_it(string text, int seconds)
    {
        Assert.Equal(seconds < 0 ? null : TimeSpan.FromSeconds(seconds), Countdown.In(text));
    }
}
