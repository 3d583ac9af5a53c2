namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Shows some objects and hides others when an actor arrives.</summary>
public sealed class ShowHideObjects : SmartObject
{
    /// <summary>Without it the delay never passes.</summary>
    public SceneController? scenecontroller;

    /// <summary>The objects start the other way round.</summary>
    public bool check_on_Awake = true;

    public List<SceneObject> objs_to_show = [],
        objs_to_hide = [];

    /// <summary>Unpaused seconds.</summary>
    public float Delay;

    public override void Arrive(SceneObject owner) => Run(waitAndShow(Delay));

    protected override void OnCreate()
    {
        if (check_on_Awake)
            Switch(acted: false);
    }

    private IEnumerator waitAndShow(float delay) => UnpausedTime.After(delay, scenecontroller, () => Switch(acted: true));

    private void Switch(bool acted)
    {
        objs_to_show.ForEach(shown => shown.IfAlive()?.Active = acted);
        objs_to_hide.ForEach(hidden => hidden.IfAlive()?.Active = !acted);
    }
}
