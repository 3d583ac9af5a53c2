namespace Zeltrak.Game.Mission.Objectives;

/// <summary>One objective's row: a check box, the title and the progress, coloured by how it stands.</summary>
public sealed class ObjetiveUI : Component
{
    /// <summary>The check box, and the mark drawn over it.</summary>
    public required Image Objetive_Toggle,
        Objetive_ToggleCheckAdd;

    public required Label Objetive_Text;
    public MissionObjetive? objetiveData;

    /// <summary>The state that was drawn last.</summary>
    public ObjetiveState currentState;

    public InGameHUD? Hud;

    public void Show(bool visibility) => Object.Active = visibility;

    public void SetData(MissionObjetive data)
    {
        objetiveData = data;
        setColor(StateOf(data));
    }

    public void RefreshData()
    {
        var objective = objetiveData ?? throw new InvalidOperationException("No objetive data binded");
        Objetive_Text.Text = Row(LoadLanguage.gettext(objective.Name), objective.LabelStatus);
        SetState(StateOf(objective));
    }

    /// <summary>
    /// The title and its progress on one line. Most labels begin with their own blank; the kill count's begins with its
    /// bracket, and a title in the table ends in none, since the briefing and the results show it alone.
    /// </summary>
    public static string Row(string title, string label) =>
        label.Length == 0 || char.IsWhiteSpace(label[0]) ? title + label : $"{title} {label}";

    public void SetState(ObjetiveState state)
    {
        if (state == currentState)
            return;
        setColor(state);
        currentState = state;
    }

    public void setColor(ObjetiveState state)
    {
        Hud = Hud.IfAlive() ?? Scene.Find<InGameHUD>();
        (Objetive_Toggle.Color, var mark, Objetive_Text.Color) = ColorsOf(state);
        var isDecided = state is ObjetiveState.ACCOMPLISHED or ObjetiveState.FAILED;
        if (!isDecided || Hud is { ObjetivesPanelCanvasGroup.Alpha: > 0f })
            Objetive_ToggleCheckAdd.Color = mark;
    }

    private static ObjetiveState StateOf(MissionObjetive objective) =>
        objective switch
        {
            { Accomplished: true } => ObjetiveState.ACCOMPLISHED,
            { Failed: true } => ObjetiveState.FAILED,
            { AccomplishedAlready: true } => ObjetiveState.COMPLETED,
            _ => ObjetiveState.NOT_COMPLETED,
        };

    private static (Color Box, Color Mark, Color Text) ColorsOf(ObjetiveState state) =>
        state switch
        {
            ObjetiveState.COMPLETED => (
                Color.White.WithAlpha(0f),
                Garrovar._color(enumcolores.azul_claro, 0),
                Garrovar._color(enumcolores.azul_claro)
            ),
            ObjetiveState.ACCOMPLISHED => (Blue(173), Blue(173), Blue(200)),
            ObjetiveState.FAILED => (
                Color.Red.WithAlpha(0.65f),
                Garrovar._color(enumcolores.rojo, 100),
                Color.Red.WithAlpha(0.9f)
            ),
            _ => (Color.White.WithAlpha(0f), Blue(0), Color.White.WithAlpha(0.5f)),
        };

    private static Color Blue(byte alpha) => Garrovar._color(enumcolores.azul, alpha);
}
