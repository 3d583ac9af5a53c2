using static Zeltrak.Game.Combat.Player.CombatLayers;

namespace Zeltrak.Content.Ordnance;

/// <summary>What each kind of ray meets.</summary>
public static class Masks
{
    /// <summary>The level and its props.</summary>
    public static readonly LayerMask Scenery = LayerMask.Of(
        Default,
        Glass,
        Props,
        SeeThrough,
        Metal,
        NoImpactEffect,
        Landmarks,
        Panels
    );

    /// <summary>The same and the enemies in it: what stops the squad's shots, and what a blast reaches.</summary>
    public static readonly LayerMask Targets = Scenery | LayerMask.Of(CombatLayers.Enemies);

    /// <summary>What a soldier walks around. The ground must not be in it.</summary>
    public static readonly LayerMask Obstacles = LayerMask.Of(Props, Metal);
}
