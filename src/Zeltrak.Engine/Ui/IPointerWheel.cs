namespace Zeltrak.Engine.Ui;

/// <summary>Hears the wheel turn over its object; notches are positive away from the player.</summary>
public interface IPointerWheel
{
    void OnPointerWheel(float notches);
}
