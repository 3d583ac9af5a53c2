namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Takes the clicks on its element, so that they reach nothing above it.</summary>
public abstract class ClickCatcher : Component, IPointerClick
{
    public void OnPointerClick(PointerEvent pointer) { }
}
