namespace Zeltrak.Game.Enemies.Common;

/// <summary>The red-hot glow of a machine's part that has just been hit.</summary>
public static class HitFlash
{
    public static void Set(Renderer? part, float strength) => part.IfAlive()?.OwnMaterial.SetFloat("_MultiplierDamage", strength);
}
