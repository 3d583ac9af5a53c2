namespace Zeltrak.Game.Fx.Filters;

/// <summary>Makes colour lookup tables: a strip of squares, one for each step of blue, with red across and green up.</summary>
public static class ColorLookup
{
    private const int Steps = 16;

    /// <summary>The table that changes no colour. A filter spends nothing on it.</summary>
    public static Texture Neutral { get; } = Of(color => color);

    public static Texture Of(Func<Color, Color> grade)
    {
        const float Top = Steps - 1;
        var table = new Texture(Steps * Steps, Steps);
        for (var x = 0; x < table.Width; x++)
        for (var y = 0; y < table.Height; y++)
            table.SetPixel(x, y, grade(new Color(x % Steps / Top, y / Top, x / Steps / Top)).WithAlpha(1f));
        return table;
    }
}
