namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The mission's progress record, written once per results screen.</summary>
public sealed partial class CanvasUIFinal
{
    public void GuardarDatosPartida()
    {
        partidaGuardada = true;
        MissionProgress.Record(Mission, iscompleted, wasplayedOnHard, Garrovar.MODE_DIOS, puntosxp, objetives);
    }
}
