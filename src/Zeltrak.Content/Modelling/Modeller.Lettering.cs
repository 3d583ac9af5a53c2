/*
 * Writes signs as flat ribbons without thickness. Text sets up a frame in which a letter fills a
 * grid of 4 by 8, steps along it with Row and splits the sign's entry in Letters into lines, which
 * AddStroke turns into quads. TextWidth uses the same grid and advance, so Text can centre the
 * line with it.
 */
namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>
    /// These are grid units. The advance leaves 2.4 between neighbouring grids, and the strokes'
    /// own thickness takes up part of that.
    /// </summary>
    private const float LetterWidth = 4;
    private const float LetterHeight = 8;
    private const float LetterAdvance = 6.4f;

    /// <summary>The strokes of each sign, as x and y digits on a grid of 4 by 8.</summary>
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['A'] = "000718384740 0343",
        ['B'] = "000838474534 043443413000",
        ['C'] = "4738180701103041",
        ['D'] = "0408384741300004",
        ['E'] = "48080040 0434",
        ['F'] = "480800 0434",
        ['G'] = "47381807011030414424",
        ['H'] = "0008 4048 0444",
        ['I'] = "2028 1030 1838",
        ['J'] = "484130100102",
        ['K'] = "0008 481440 0414",
        ['L'] = "080040",
        ['M'] = "0008 082448 4840",
        ['N'] = "0008 0840 4048",
        ['O'] = "20100107183847413020",
        ['P'] = "00083847443303",
        ['Q'] = "20100107183847413020 2240",
        ['R'] = "00083847453404 2440",
        ['S'] = "473818070514344341301001",
        ['T'] = "0848 2820",
        ['U'] = "080110304148",
        ['V'] = "0820 2048",
        ['W'] = "0800 002440 4048",
        ['X'] = "0048 0840",
        ['Y'] = "082448 2420",
        ['Z'] = "0848 4800 0040",
        ['0'] = "20100107183847413020",
        ['1'] = "1728 2820 1030",
        ['2'] = "0718384745010040",
        ['3'] = "071838474534 14344341301001",
        ['4'] = "3038 3802 0242",
        ['5'] = "480805354441301001",
        ['6'] = "473818070110304143 433404",
        ['7'] = "0848 4810",
        ['8'] = "140507183847453414 1403011030414334",
        ['9'] = "011030414738180705 051444",
        ['-'] = "1434",
        ['+'] = "0444 2226",
        ['.'] = "2021",
        [':'] = "2122 2526",
        ['!'] = "2823 2021",
        ['/'] = "0048",
        ['<'] = "370431",
        ['>'] = "174411",
    };

    /// <summary>How wide <see cref="Text"/> writes a line.</summary>
    public static float TextWidth(string text, float height) =>
        ((text.Length - 1) * LetterAdvance + LetterWidth) * height / LetterHeight;

    /// <summary>
    /// Flat block capitals and digits about a centre, to be read by somebody who looks along +z.
    /// The stroke is a share of the height. In a mirrored frame the text still reads forwards.
    /// </summary>
    public Piece Text(Paint paint, string text, Vector3 centre, float height, float stroke = 0.17f)
    {
        var piece = Begin(centre);
        var unit = height / LetterHeight;
        // The innermost scope acts first: a point is shifted to centre the line, then scaled, then
        // moved to the centre. In a mirrored frame the negative x scale cancels the mirroring, and
        // with it the reversal in AddFace. A sign that Letters lacks gives one empty line, so it
        // leaves a gap one advance wide.
        using (At(centre))
        using (Scaled(new Vector3(isMirrored ? -unit : unit, unit, unit)))
        using (At(-TextWidth(text, LetterHeight) / 2, -LetterHeight / 2, 0))
            foreach (var i in Row(text.Length, new(LetterAdvance, 0, 0)))
            foreach (var line in Letters.GetValueOrDefault(char.ToUpperInvariant(text[i]), "").Split(' '))
                AddStroke(paint, line, stroke * LetterHeight / 2);
        return piece.Closed();
    }

    /// <summary>A mitred ribbon along a line of digit pairs, with square ends.</summary>
    private void AddStroke(Paint paint, string line, float half)
    {
        // An empty line has no corners and draws nothing. A single pair would make Math.Clamp
        // throw, so a line needs two or more.
        var count = line.Length / 2;
        Vector3 Corner(int i) => new(line[i * 2] - '0', line[i * 2 + 1] - '0', 0);
        // Clamping lets the first corner arrive, and the last one leave, along its only segment.
        Vector3 Heading(int i) => (Corner(Math.Clamp(i, 0, count - 2) + 1) - Corner(Math.Clamp(i, 0, count - 2))).Normalized;
        for (var i = 0; i < count; i++)
        {
            var (arriving, leaving) = (Heading(i - 1), Heading(i));
            // Gives half on a straight run and 1.41 times half at a right angle, which keeps the
            // ribbon's width even. Beyond a turn of 120 degrees the divisor stays at 0.5, so a
            // sharp tip cannot shoot far out.
            var mitre = (arriving + leaving) * half / MathF.Max(0.5f, 1 + Vector3.Dot(arriving, leaving));
            var middle = Corner(i) + (i == count - 1 ? arriving * half : Vector3.Zero) - (i == 0 ? leaving * half : Vector3.Zero);
            var left = AddPoint(middle + new Vector3(-mitre.Y, mitre.X, 0));
            AddPoint(middle - new Vector3(-mitre.Y, mitre.X, 0));
            // Ids count from this corner's left point, so -2 and -1 are the previous pair. In this
            // order the quad looks towards -z, at the reader.
            if (i > 0)
                AddFace(paint, Face.Flat, [-2, 0, 1, -1], left);
        }
    }
}
