namespace Zeltrak.Content.Figures;

/// <summary>Keeps a figure's left hand on the "handref" of the weapon in its right hand.</summary>
public sealed class WeaponGrip : Component, IPoseSolver
{
    private const string Foregrip = "handref";

    public required SceneObject Socket;
    public required LimbSolver Hand;

    public void Solve(Animator animator, float seconds)
    {
        for (var i = 0; i < Socket.Children.Count; i++)
        {
            if (Socket.Children[i] is { Active: true } weapon && weapon.Find(Foregrip) is { } grip)
                Hand.Reach(grip);
        }
    }
}
