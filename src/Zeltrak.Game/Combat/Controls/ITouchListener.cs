namespace Zeltrak.Game.Combat.Controls;

/// <summary>Hears the messages of a <see cref="TouchLogic"/>, such as "OnTouchBegan" or "OnTouchMoved3D".</summary>
public interface ITouchListener
{
    void OnTouch(string message);
}
