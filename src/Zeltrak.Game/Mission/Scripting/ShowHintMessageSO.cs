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
            SceneController._instance.UpdateMensajeUpper(LoadLanguage.gettext(Message), Time, MsgColor, ShowOnTop);
            if (!Repeat)
                yield break;
            yield return Wait.Seconds(Time + Frequency);
        }
    }
}
