namespace Zeltrak.Testing;

/// <summary>The three screens a layout is read at, each with a case on either side of a choice the check makes.</summary>
public static class ThreeSizes
{
    public static TheoryData<int, int, bool> EitherWay =>
        new()
        {
            { 1024, 768, false },
            { 1280, 720, false },
            { 2560, 1080, false },
            { 1024, 768, true },
            { 1280, 720, true },
            { 2560, 1080, true },
        };
}
