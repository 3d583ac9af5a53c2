namespace Zeltrak.Engine.Ui;

/// <summary>Hears the pointer come onto its object and leave it.</summary>
public interface IPointerHover
{
    void OnPointerHover(bool inside);
}
