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

    private IEnumerator waitAndShow(float delay)
    {
        const float Tick = 0.1f;
        for (var ticks = (int)Math.Ceiling((decimal)delay / (decimal)Tick); ticks > 0; )
        {
            yield return Wait.Seconds(Tick);
            if (scenecontroller.IsAlive && !scenecontroller.isPaused)
                ticks--;
        }
        Switch(acted: true);
    }

    private void Switch(bool acted)
    {
        objs_to_show.ForEach(shown => shown.IfAlive()?.Active = acted);
        objs_to_hide.ForEach(hidden => hidden.IfAlive()?.Active = !acted);
    }
}
