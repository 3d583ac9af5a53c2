/*
 * Shows or hides the objectives panel as a whole and passes row calls on by index, which must lie
 * within Objetives.
 */
namespace Zeltrak.Game.Mission.Objectives;

/// <summary>The HUD's panel of objectives.</summary>
public sealed class ObjetivesUI : Component
{
    /// <summary>The three rows.</summary>
    public required ObjetiveUI[] Objetives;

    public required UiGroup Objetives_Canvas;

    public void Show(bool visible)
    {
        Objetives_Canvas.Alpha = visible ? 1f : 0f;
        if (visible)
            return;
        // Hiding the panel hides its rows too, so showing it again does not bring them back by
        // itself.
        foreach (var row in Objetives)
            row.Show(false);
    }

    /// <summary>
    /// Showing a row also reveals the panel; hiding one leaves the panel as it is.
    /// </summary>
    public void ShowObjetive(int idx, bool visible)
    {
        Objetives[idx].Show(visible);
        if (visible)
            Show(true);
    }

    public void SetObjetiveContent(int idx, MissionObjetive data)
    {
        Objetives[idx].SetData(data);
        RefreshObjetiveData(idx);
    }

    public void RefreshObjetiveData(int idx) => Objetives[idx].RefreshData();

    public void SetObjetiveState(int idx, ObjetiveState state) => Objetives[idx].SetState(state);
}
