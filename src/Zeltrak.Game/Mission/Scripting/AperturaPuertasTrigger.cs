namespace Zeltrak.Game.Mission.Scripting;

/// <summary>An automatic door, which opens for the bodies in its trigger volume and may also open and close at random.</summary>
public sealed class AperturaPuertasTrigger : Component, ITriggerListener
{
    private const float StartDelay = 0.5f;
    private const float ShortestOpen = 2f;
    private const float LongestOpen = 4.5f;
    private const float ShortestShut = 1f;
    private const float LongestShut = 2.5f;

    public bool OpenCloseRandom = true;

    /// <summary>The layers of the bodies that open it.</summary>
    public LayerMask TriggerLayers;

    public required ClipPlayer AperturaAnimation;

    /// <summary>The merged mesh that its pieces must be taken out of.</summary>
    public CombineChildren? mycombineChildren;

    public SceneController? myscenecontroller;

    /// <summary>It is armed; open; its mesh is split; somebody stands in it.</summary>
    public bool isActivo,
        isOpened,
        yauncombine,
        PeopleInside;

    private bool IsMissionOver => myscenecontroller.IsAlive && myscenecontroller.IsEnding;

    public static bool IsInLayerMask(SceneObject obj, LayerMask layerMask) => layerMask.Contains(obj.Layer);

    public void Activar()
    {
        (isActivo, myscenecontroller, yauncombine) = (true, SceneController._instance, mycombineChildren.IsAlive);
        mycombineChildren.IfAlive()?.UncombineChildrens();
        if (OpenCloseRandom)
            CallAfter(StartDelay, OpenRandomAction);
    }

    public void OpenRandomAction()
    {
        CallAfter(Dice.Range(ShortestOpen, LongestOpen), CloseRandomAction);
        Open();
    }

    public void CloseRandomAction()
    {
        if (IsMissionOver)
            return;
        CallAfter(Dice.Range(ShortestShut, LongestShut), OpenRandomAction);
        if (!PeopleInside)
            Close();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isOpened || !isActivo || !IsInLayerMask(other.Object, TriggerLayers))
            return;
        PeopleInside = true;
        Open();
    }

    public void OnTriggerStay(Collider other) => PeopleInside |= IsInLayerMask(other.Object, TriggerLayers);

    public void OnTriggerLeave(Collider other)
    {
        if (IsMissionOver)
            return;
        PeopleInside = false;
        if (IsInLayerMask(other.Object, TriggerLayers))
            Close();
    }

    protected override void OnStart() => CallAfter(StartDelay, Activar);

    private void Open()
    {
        if (!isActivo || isOpened)
            return;
        (AperturaAnimation.Speed, isOpened) = (1f, true);
        AperturaAnimation.Play();
    }

    private void Close()
    {
        if (!isActivo || !isOpened)
            return;
        AperturaAnimation.Restart(-1f);
        isOpened = false;
    }
}
