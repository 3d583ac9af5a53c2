namespace Zeltrak.Game.Fx.Motion;

/// <summary>Vectors whose three parts are drawn apart.</summary>
public static class RandomVector
{
    public static Vector3 Between(Vector3 least, Vector3 most) =>
        new(Dice.Range(least.X, most.X), Dice.Range(least.Y, most.Y), Dice.Range(least.Z, most.Z));

    public static Vector3 Within(Vector3 reach) => Between(-reach, reach);
}
