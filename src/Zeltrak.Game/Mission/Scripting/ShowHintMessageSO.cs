namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Shows a hint on the HUD's upper line while an actor holds the cover.</summary>
public sealed class ShowHintMessageSO : SmartObject
{
    /// <summary>The language key of the hint.</summary>
    public string Message = "";

    public Color MsgColor = Color.White;

    /// <summary>It replaces a message that is showing.</summary>
    public bool ShowOnTop;

    /// <summary>Seconds that it shows, before it first shows, and between two showings.</summary>
    public float Time,
        Delay,
        Frequency;

    public bool Repeat;

    /// <summary>
    /// A hint about not having been seen: a showing that falls after the player was seen is skipped, and one on the HUD is taken
    /// down the moment the player is seen, so that it never stands beside the detection warning.
    /// </summary>
    public bool OnlyWhileUnseen;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        Run(ShowHint());
    }

    public override void Leave()
    {
        StopAllRoutines();
        base.Leave();
    }

    private IEnumerator ShowHint()
    {
        yield return Wait.Seconds(Delay);
        while (true)
        {
            var director = SceneController._instance;
            if (!OnlyWhileUnseen || !director.IsPlayerSeen)
            {
                var text = LoadLanguage.gettext(Message);
                director.UpdateMensajeUpper(text, Time, MsgColor, ShowOnTop);
                if (OnlyWhileUnseen)
                    Run(WithdrawWhenSeen(director, text));
            }
            if (!Repeat)
                yield break;
            yield return Wait.Seconds(Time + Frequency);
        }
    }

    private IEnumerator WithdrawWhenSeen(SceneController director, string text)
    {
        var until = Zeltrak.Engine.Routines.Time.Now + Time;
        yield return Wait.Until(() => director.IsPlayerSeen || Zeltrak.Engine.Routines.Time.Now >= until);
        if (director.IsPlayerSeen)
            director.WithdrawMensajeUpper(text);
    }
}
