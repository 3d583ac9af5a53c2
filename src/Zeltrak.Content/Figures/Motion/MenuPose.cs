namespace Zeltrak.Content.Figures.Motion;

/// <summary>A pose that a hero can strike in the menus. Its place in <see cref="MenuMotion.Poses"/> is its "idlePose" value.</summary>
public sealed record MenuPose(string Name, bool HasWeapon, Func<WeaponHold, BodyPose> Pose);
