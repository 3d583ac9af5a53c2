/*
 * Formats one fixed moment under pairs of region and language, to show that LongDateAndTime takes
 * order and clock style from CurrentCulture but day and month names from LoadLanguage.language.
 */
using System.Globalization;

namespace Zeltrak.Game.Tests.State;

public sealed class DateUtilsTests
{
    /// <summary>The device's patterns and the game's words: a region never puts its own day and month names on the screen.</summary>
    [GameTheory]
    [InlineData("de-DE", "en", "Wednesday, 11. March 2026, 02:00")]
    [InlineData("tr-TR", "en", "11 March 2026 Wednesday, 02:00")]
    [InlineData("en-US", "de", "Mittwoch, März 11, 2026, 2:00\u202FAM")]
    [InlineData("de-DE", "tr", "Çarşamba, 11. Mart 2026, 02:00")]
    [InlineData("de-DE", "de", "Mittwoch, 11. März 2026, 02:00")]
    public void A_long_date_has_the_regions_order_and_the_languages_names(string region, string language, string shown)
    {
        // Both settings outlive the method, so they are read first and put back in the finally
        // block even when the assertion fails.
        var (before, spoken) = (CultureInfo.CurrentCulture, LoadLanguage.language);
        CultureInfo.CurrentCulture = new CultureInfo(region);
        LoadLanguage.language = language;
        try
        {
            Assert.Equal(shown, DateUtils.LongDateAndTime(new DateTime(2026, 3, 11, 2, 0, 0)));
        }
        finally
        {
            (CultureInfo.CurrentCulture, LoadLanguage.language) = (before, spoken);
        }
    }
}
