namespace Zeltrak.Game.Combat.Controls;

/// <summary>Puts a target marker on its own object while it is enabled.</summary>
public sealed class targetObject : Component
{
    public bool HasTargetMark;

    /// <summary>It has asked for its marker.</summary>
    public bool istargetting;

    protected override void OnEnable() => Mark();

    // One that is made with the scene may have been enabled before the overlay was there.
    protected override void OnStart() => Mark();

    protected override void OnDisable()
    {
        if (istargetting)
            TargettingScreen._instance.IfAlive()?.DestroyTargetting(Object);
        istargetting = false;
    }

    private void Mark()
    {
        if (!HasTargetMark || istargetting || TargettingScreen._instance.IfAlive() is not { } overlay)
            return;
        overlay.CreateTargetting(Object);
        istargetting = true;
    }
}
