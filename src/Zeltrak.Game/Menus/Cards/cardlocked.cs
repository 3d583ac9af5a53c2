namespace Zeltrak.Game.Menus.Cards;

/// <summary>A lock over a card widget that opens, with the card's open animation, once a level is reached.</summary>
public sealed class cardlocked : Component
{
    public CartaUI? cardlinked;

    /// <summary>The level, counted from 0, that opens the lock.</summary>
    public int level_required;

    /// <summary>"LEVEL " and the level counted from 1.</summary>
    public Label? level_required_text;

    public bool unlockOneTime;

    /// <param name="previouscardname">Not read.</param>
    public void ActiveLock(CartaUI mycard, int levelr, string previouscardname)
    {
        (cardlinked, level_required) = (mycard, levelr);
        level_required_text?.Text = "LEVEL " + (levelr + 1);
        Object.Active = true;
        mycard.Object.Active = false;
    }

    public void ChecklockCard(int actuallevel)
    {
        if (unlockOneTime || actuallevel < level_required)
            return;
        Object.Active = false;
        if (cardlinked is { } card)
        {
            card.Object.Active = true;
            card.Card_ActivateAnimation();
        }
        unlockOneTime = true;
    }
}
