namespace Zeltrak.Game.Economy.Crates;

/// <summary>The look of one crate type in the timed stack.</summary>
public sealed class CrateTypeDesc
{
    public Sprite? img;
    public Color color = Color.White;
}
