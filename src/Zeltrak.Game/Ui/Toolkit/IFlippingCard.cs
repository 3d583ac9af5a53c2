namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A card that a tween turns over.</summary>
public interface IFlippingCard : IDestroyable
{
    void Card_EndAnimation();
}
