namespace Zeltrak.Engine.Ui;

/// <summary>Hears a press that began and ended on its object and did not drag something else.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}
