/*
 * Fills one prize card from a zero-based place and that place's prizes. UpdateValues sets the
 * place and the podium look, hides the four prize items, lets Show switch on those that have a
 * prize, and then adjusts the layout to what is visible.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The prize card of one place of the rival league: its character and weapon cards, cash and gold.</summary>
public sealed partial class RivalRankUIFichaReward : Component
{
    private const int Podium = 3;

    /// <summary>The place.</summary>
    public required Label posiciontext;

    /// <summary>The podium's highlight.</summary>
    public required SceneObject fxadd;

    public required SceneObject obj_character;
    public required Label reward_character_cards;
    public required SceneObject obj_weapon;
    public required Label reward_weapon_cards;
    public required SceneObject obj_gold;
    public required Label reward_gold;
    public required SceneObject obj_money;
    public required Label reward_money;

    /// <summary>Fills the card for a place, 0 for first, with the prizes of that place.</summary>
    public void UpdateValues(int newpos, List<CratesData.CrateCardData> cartas)
    {
        var place = newpos + 1;
        posiciontext.Text =
            place.ToString(CultureInfo.InvariantCulture)
            + "<size=50>"
            + LoadLanguage.gettext(RivalRankUtils.GetOrdinal(place))
            + "</size>";
        // Everything starts hidden because Show only switches items on; a kind without a prize
        // would otherwise keep its earlier state.
        obj_character.Active = obj_weapon.Active = obj_gold.Active = obj_money.Active = false;
        // Places 0, 1 and 2 count as podium; 3, shown as fourth, does not.
        var podium = newpos < Podium;
        fxadd.Active = podium;
        posiciontext.Color = Garrovar._color(podium ? Garrovar.enumcolores.amarillo : Garrovar.enumcolores.azul);
        foreach (var prize in cartas)
            Show(prize);
        // Must follow the loop, which settles what is visible. Money without gold moves halfway
        // towards the gold's spot: from x 100 with gold at x 0, it goes to 50.
        if (obj_money.Active && !obj_gold.Active)
            obj_money.LocalPosition = (obj_money.LocalPosition + obj_gold.LocalPosition) / 2f;
    }

    private void Show(CratesData.CrateCardData prize)
    {
        // Character and weapon cards match at any rarity, while cash and gold are told apart by
        // it. Other prizes give null and leave the card as it is.
        var shown = (prize.categories, prize.oddity) switch
        {
            (DataCard._categoria.carta_personaje, _) => (obj_character, reward_character_cards),
            (DataCard._categoria.carta_weapon, _) => (obj_weapon, reward_weapon_cards),
            (DataCard._categoria.carta_otras, DataCard._tiposrareza.money) => (obj_money, reward_money),
            (DataCard._categoria.carta_otras, DataCard._tiposrareza.gold) => (obj_gold, reward_gold),
            _ => ((SceneObject, Label)?)null,
        };
        if (shown is not var (item, count))
            return;
        item.Active = true;
        // The count is the prize's minimum; a second prize of the same kind replaces the number,
        // not adds to it.
        count.Text = prize.num_value_min.ToString(CultureInfo.InvariantCulture);
    }
}
