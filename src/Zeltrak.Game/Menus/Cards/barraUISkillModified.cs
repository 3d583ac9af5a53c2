/*
 * Draws one skill line in one of several ways, chosen by the method called. Text goes through
 * Write, the arrow through ShowArrow and the boxes through FillBoxes. UpdateBar leaves the arrows
 * alone, and UpdateBarGame and UpdateBarActualMax leave the boxes alone, so what a method does not
 * write keeps its earlier look.
 */
using System.Globalization;

namespace Zeltrak.Game.Menus.Cards;

/// <summary>One skill's line: its name, a figure, an arrow and boxes that fill with the change.</summary>
public sealed class barraUISkillModified : Component
{
    /// <summary>
    /// Softens only the arrow; the figure beside it takes the same colour at its own alpha.
    /// </summary>
    private const float ComparedIconAlpha = 0.5f;

    public DataCard? skill;
    public required Label skill_name;
    public required Label skill_valor;
    public required Image icon_upper,
        icon_down;

    /// <summary>The boxes: for a gain, in front of that, and for a loss.</summary>
    public Image? skill_box_plus,
        skill_box_plus_front,
        skill_box_minus;

    /// <summary>The current value, where the line shows it against a maximum.</summary>
    public Label? skill_valor_actual;

    private static Color Gain => Garrovar._color(enumcolores.verde);
    private static Color Loss => Garrovar._color(enumcolores.rojo);

    public void UpdateBar(string newname, string skillvalue, float valueModify) =>
        UpdateBar(newname, skillvalue, valueModify, Gain, Loss);

    /// <summary>
    /// The sign of valueModify picks the colour and the box, and 0 counts as a gain. With -0.2 the
    /// figure takes negativeColor, both gain boxes get 0 and the loss box gets 0.2.
    /// </summary>
    public void UpdateBar(string newname, string skillvalue, float valueModify, Color positivecolor, Color negativeColor)
    {
        Write(newname, skillvalue);
        skill_valor.Color = valueModify >= 0f ? positivecolor : negativeColor;
        var gain = MathF.Max(valueModify, 0f);
        FillBoxes(gain, gain, MathF.Max(-valueModify, 0f));
    }

    public void UpdateBarCompare(string newname, string skillvalue, float valueModify, float valueGlobal) =>
        UpdateBarCompare(
            newname,
            skillvalue,
            valueModify,
            valueGlobal,
            Gain,
            Loss,
            Garrovar._color(enumcolores.azul_oscuro_casinegro)
        );

    /// <summary>Shows the squad's whole change, and a card's share of it as a strip.</summary>
    public void UpdateBarCompare(
        string newname,
        string skillvalue,
        float valueModify,
        float valueGlobal,
        Color positivecolor,
        Color negativeColor,
        Color ColorGlobal
    )
    {
        var own = valueModify >= 0f ? positivecolor : negativeColor;
        // The text shows valueGlobal, but is blank when the card's own share is 0. The format's
        // second part has no minus sign, so -0.25 reads "25%" and only colour and boxes tell a
        // loss.
        Write(newname, valueModify == 0f ? "" : LoadLanguage.Shares(valueGlobal.ToString("0%;#%", CultureInfo.InvariantCulture)));
        ShowArrow(MathF.Sign(valueModify));
        if (valueModify != 0f)
        {
            skill_valor.Color = own;
            (valueModify > 0f ? icon_upper : icon_down).Color = own.WithAlpha(ComparedIconAlpha);
        }

        // When the whole change is a loss, the loss box takes the size of the card's own share.
        // The figure turns to negativeColor even if that share is a gain, while the arrow keeps
        // the share's own colour.
        if (valueGlobal < 0f)
        {
            FillBoxes(0f, 0f, MathF.Abs(valueModify));
            skill_valor.Color = negativeColor;
            return;
        }
        // The front box covers all but the card's share. With a total of 0.5 and a share of 0.2,
        // the box behind fills to 0.5 and the front one to 0.3, so the strip from 0.3 to 0.5 stays
        // visible in the card's colour.
        FillBoxes(valueGlobal, valueGlobal - MathF.Abs(valueModify), 0f);
        skill_box_plus?.Color = own;
        skill_box_plus_front?.Color = ColorGlobal;
    }

    /// <summary>Shows a factor around 1. The arrow tells which way the figure moves, and its colour whether that helps.</summary>
    public void UpdateBarGame(string newname, float valueGlobal, string valorstring, bool positiveisUP)
    {
        // Exactly 1 means no change: the text is blank and both arrows are hidden. With
        // positiveisUP false the arrow is turned round and borrows the other icon's colour, so a
        // factor of 1.2 shows the down arrow in the up arrow's colour.
        var change = valueGlobal.CompareTo(1f);
        Write(newname, change == 0 ? "" : valorstring);
        ShowArrow(positiveisUP ? change : -change);
        if (!positiveisUP && change > 0)
            icon_down.Color = icon_upper.Color;
        else if (!positiveisUP && change < 0)
            icon_upper.Color = icon_down.Color;
    }

    public void UpdateBarActualMax(
        string newname,
        float valueGlobal,
        string valorstringmax,
        string valoractual,
        bool positiveisUP
    )
    {
        // The maximum is blanked at a factor of 1, but the current value is written whatever the
        // factor.
        UpdateBarGame(newname, valueGlobal, valorstringmax, positiveisUP);
        skill_valor_actual?.Text = valoractual;
    }

    /// <summary>
    /// Only the name is looked up as a language key; the figure is written as given, so callers
    /// pass it ready to read.
    /// </summary>
    private void Write(string name, string figure) => (skill_name.Text, skill_valor.Text) = (LoadLanguage.gettext(name), figure);

    private void ShowArrow(int direction) => (icon_upper.Enabled, icon_down.Enabled) = (direction > 0, direction < 0);

    /// <summary>
    /// Sets all three fills on each call, so a gain shown earlier does not linger beside a new
    /// loss.
    /// </summary>
    private void FillBoxes(float plus, float front, float minus)
    {
        skill_box_plus?.FillAmount = plus;
        skill_box_plus_front?.FillAmount = front;
        skill_box_minus?.FillAmount = minus;
    }
}
