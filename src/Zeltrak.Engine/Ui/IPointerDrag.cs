namespace Zeltrak.Engine.Ui;

/// <summary>Hears a press that began on its object move.</summary>
public interface IPointerDrag
{
    void OnPointerDrag(GesturePhase phase, PointerEvent pointer);
}
