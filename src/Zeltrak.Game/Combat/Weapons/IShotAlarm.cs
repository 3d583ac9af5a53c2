namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Hears of bullets that strike a window or a see-through part of its tree. It sits on the tree's root.</summary>
public interface IShotAlarm : IDestroyable
{
    SceneObject Object { get; }

    void activa_alarma();
}
