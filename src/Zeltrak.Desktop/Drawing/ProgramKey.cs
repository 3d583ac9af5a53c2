namespace Zeltrak.Desktop.Drawing;

/// <summary>Everything that makes one compiled variant of a shader differ from another.</summary>
internal readonly record struct ProgramKey(Shader Shader, Features Features, int Pass, string Keywords, string GlobalKeywords);
