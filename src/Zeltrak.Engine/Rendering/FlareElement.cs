namespace Zeltrak.Engine.Rendering;

/// <summary>One picture of a lens flare.</summary>
/// <param name="Along">0 is on the light, 1 in the middle of the view, 2 opposite the light.</param>
/// <param name="Size">Width and height, as shares of the view's height.</param>
public readonly record struct FlareElement(Sprite Picture, float Along, Vector2 Size, Color Color);
