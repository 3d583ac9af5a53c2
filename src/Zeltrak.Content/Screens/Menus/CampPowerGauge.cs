namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// The camp transmitter's two rows of lamps: the green row counts the squad's energy, the amber row its current cap.
/// </summary>
public sealed class CampPowerGauge : Component
{
    private const float Period = 0.5f;

    public required ProgressBar Lamps;

    protected override void OnStart() => CallEvery(Period, Show, firstAfter: 0f);

    private void Show()
    {
        Lamps.updateBar(Garrovar.player_energy - 1);
        Lamps.updateBarYellow(Garrovar.player_CurrentMAXenergy - 1);
    }
}
