namespace Zeltrak.Engine.Ui;

/// <summary>One character's shape in one face, and how far it moves the pen, in ems.</summary>
internal readonly record struct Glyph(Typeface Face, ushort Id, float Advance);
