namespace Zeltrak.Journeys.Tests.Squad;

internal static class Props
{
    /// <summary>Six metres square, across the line of fire.</summary>
    public static SceneObject Wall(Vector3 centre, float thickness) =>
        new SceneObject("Wall") { Position = centre }.With(new BoxCollider { Size = new(6, 6, thickness) });
}
