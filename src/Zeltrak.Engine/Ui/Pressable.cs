namespace Zeltrak.Engine.Ui;

/// <summary>Something on screen that listens to the pointer.</summary>
/// <param name="Texts">The texts shown on it.</param>
/// <param name="Point">A screen point at which a press reaches it, or else its middle.</param>
/// <param name="IsReachable">False when it is covered, masked or off screen.</param>
/// <param name="IsUsable">False for a widget that is not interactable.</param>
public sealed record Pressable(SceneObject Object, IReadOnlyList<string> Texts, Vector2 Point, bool IsReachable, bool IsUsable);
