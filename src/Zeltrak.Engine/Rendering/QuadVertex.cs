using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Rendering;

/// <summary>A corner of a widget, particle or ribbon.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public QuadVertex(Vector2 position, Vector2 uv, Color color)
        : this(new Vector3(position, 0f), uv, color) { }
}
