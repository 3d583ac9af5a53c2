namespace Zeltrak.Desktop.Drawing;

/// <summary>Everything that makes one compiled variant of a shader differ from another.</summary>
internal readonly record struct ProgramKey(
    Shader Shader,
    Features Features,
    int Pass,
    string Keywords,
    string GlobalKeywords,
    FoldedPass? Then = null,
    FoldedPass? Last = null
);

/// <summary>A full-screen pass that reads only its own pixel, run on the colour of the pass before it in the same program.</summary>
internal readonly record struct FoldedPass(Shader Shader, int Pass, string Keywords);
