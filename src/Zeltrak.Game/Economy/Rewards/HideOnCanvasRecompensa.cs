namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Names a scene camera that must not draw behind the reward screen; the screen switches it off and on.</summary>
public sealed class HideOnCanvasRecompensa : Component
{
    public Camera? cam;
}
