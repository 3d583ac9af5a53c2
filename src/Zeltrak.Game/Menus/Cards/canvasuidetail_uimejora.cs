namespace Zeltrak.Game.Menus.Cards;

/// <summary>A skill's name, its value now and after the upgrade. The screen that holds it writes them.</summary>
public sealed class canvasuidetail_uimejora : Component
{
    public Label? habilidadtext,
        currentvaluetext,
        upgradedvaluetext;
}
