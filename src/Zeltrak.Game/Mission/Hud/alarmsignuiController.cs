/*
 * Copies a template sign for each enemy or grenade reported and lists the copies, so that a
 * repeated report adds nothing. Each sign then follows its own target and calls back to leave the
 * list when it is done.
 */
namespace Zeltrak.Game.Mission.Hud;

/// <summary>Keeps one sign on screen for each enemy who is raising the alarm, or each grenade in flight.</summary>
public sealed class alarmsignuiController : Component
{
    /// <summary>The sign that is copied.</summary>
    public required SceneObject alarmui_template;

    public List<alarmsignui> alarmsigns_list = [];
    public Camera CameraPlayer = null!;

    public void newAlarm(EnemyController enemylinked)
    {
        if (!alarmsigns_list.Exists(sign => sign.enemylinked == enemylinked))
            AddSign().enemylinked = enemylinked;
    }

    public void newAlarm(GrenadeController grenadelinked)
    {
        if (!alarmsigns_list.Exists(sign => sign.grenadelinked == grenadelinked))
            AddSign().grenadelinked = grenadelinked;
    }

    /// <summary>
    /// Once its sign has left the list, the same target can be given a new one.
    /// </summary>
    public void HideAlarm(alarmsignui alarmtohide) => alarmsigns_list.Remove(alarmtohide);

    protected override void OnStart()
    {
        alarmui_template.Active = false;
        if (CameraPlayerLinks._instance.IsAlive)
            CameraPlayer = CameraPlayerLinks._instance.CamaraPlayerLocal_cam;
    }

    private alarmsignui AddSign()
    {
        // The copy takes the camera as it stands now, so OnStart must have run first; it comes
        // from an inactive template and has to be switched on.
        var sign = alarmui_template.Copy(alarmui_template.Parent).Require<alarmsignui>();
        sign.Object.Active = true;
        (sign.CameraPlayer, sign.alarmcontroller) = (CameraPlayer, this);
        alarmsigns_list.Add(sign);
        return sign;
    }
}
