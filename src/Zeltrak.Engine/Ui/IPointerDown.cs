namespace Zeltrak.Engine.Ui;

/// <summary>Hears the left button go down on its object, or on one below it that does not listen itself.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}
