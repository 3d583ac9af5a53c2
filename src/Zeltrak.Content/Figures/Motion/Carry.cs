namespace Zeltrak.Content.Figures.Motion;

/// <summary>One way of holding a weapon in both hands: the right hand, and how the chest and head turn for it.</summary>
public readonly record struct Carry(HandPose Grip, float Twist, Vector3 Gaze = default);
