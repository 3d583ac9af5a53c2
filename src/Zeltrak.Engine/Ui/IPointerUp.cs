namespace Zeltrak.Engine.Ui;

/// <summary>Hears a press that began on its object end, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}
