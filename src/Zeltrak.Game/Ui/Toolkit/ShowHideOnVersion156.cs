namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides its object from players who installed build 156 or a later one.</summary>
public sealed class ShowHideOnVersion156 : Component
{
    protected override void OnStart()
    {
        if (Garrovar.isUserWithbuild156_Subscriptions)
            Object.Active = false;
    }
}
