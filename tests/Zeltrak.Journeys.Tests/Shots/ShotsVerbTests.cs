using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Shots;

public sealed class ShotsVerbTests
{
    /// <summary>
    /// A look that the layout check does not read is refused before a game starts, with the looks there are named: a
    /// picture's name given for the look, a size that is never read, a language that the game lacks.
    /// </summary>
    [Theory]
    [InlineData("1280x720-Characters-TOPBAR_CRATES", "named after its set")]
    [InlineData("en-1920x1080", "1024x768, 1280x720, 2560x1080")]
    [InlineData("xx-1280x720", "the languages are en, ")]
    [InlineData("de-1024x768-upside", "-inverted")]
    public void A_look_that_layout_does_not_read_fails_and_names_the_looks(string look, string told)
    {
        var (code, error) = Shots("/nonexistent-folder", "notices", "--look", look);

        Assert.Equal(1, code);
        Assert.Contains($"'{look}' is no look", error);
        Assert.Contains(told, error);
        Assert.DoesNotContain("Exception", error);
    }

    private static (int Code, string Error) Shots(params string[] arguments)
    {
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        try
        {
            var code = new ShotsVerb().Describe().Parse(arguments).Invoke();
            return (code, error.ToString());
        }
        finally
        {
            Console.SetError(was);
        }
    }
}
