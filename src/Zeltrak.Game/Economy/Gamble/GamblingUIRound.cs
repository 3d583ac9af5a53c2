namespace Zeltrak.Game.Economy.Gamble;

/// <summary>One cell of the round indicator: a number, marked done, or as a fifth round without a skull.</summary>
public sealed class GamblingUIRound : Component
{
    public required UiGroup mycanvas;
    public required Label number;
    public SceneObject? normal_round,
        noskull_round,
        completed_ok;

    /// <summary>The colour of a fifth round's number.</summary>
    public Color SpecialColor = new(1f, 0.84f, 0.1f);

    public void SetData(int level, bool isspecial, bool iscompleted)
    {
        mycanvas.Alpha = level < 0 ? 0f : 1f;
        completed_ok?.Active = iscompleted;
        if (iscompleted)
        {
            number.Text = "";
            return;
        }
        number.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        number.Color = isspecial ? SpecialColor : Color.White;
        normal_round?.Active = !isspecial;
        noskull_round?.Active = isspecial;
    }
}
