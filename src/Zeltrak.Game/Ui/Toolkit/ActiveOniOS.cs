namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Hides an object that belongs to another platform.</summary>
public sealed class ActiveOniOS : Component
{
    protected override void OnStart() => Object.Active = false;
}
