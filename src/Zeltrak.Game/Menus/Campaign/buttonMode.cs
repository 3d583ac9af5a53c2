/*
 * Switches a mode button between current, dimmed and hidden through its group's alpha and its
 * mark. Activar and Desactivar share Show, which makes the button interactable again after
 * Ocultar.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>One of the map's two mode buttons, normal and hard.</summary>
public sealed class buttonMode : Component
{
    private const float DimmedAlpha = 0.35f;

    public required UiGroup canvas;

    /// <summary>The mark of the current mode.</summary>
    public SceneObject? objactive;

    public CanvasAnimation? animatorIn;
    public CanvasAnimation? animatorInDisble;

    public void Activar() => Show(1f, isCurrent: true, animatorIn);

    /// <summary>
    /// Dimmed is not disabled: the button still takes presses, so the player can switch to this
    /// mode.
    /// </summary>
    public void Desactivar() => Show(DimmedAlpha, isCurrent: false, animatorInDisble);

    public void Ocultar() => (canvas.Alpha, canvas.Interactable) = (0f, false);

    private void Show(float alpha, bool isCurrent, CanvasAnimation? animation)
    {
        (canvas.Alpha, canvas.Interactable) = (alpha, true);
        objactive.IfAlive()?.Active = isCurrent;
        animation.IfAlive()?.Starting();
    }
}
