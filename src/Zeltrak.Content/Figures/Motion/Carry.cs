namespace Zeltrak.Content.Figures.Motion;

/// <summary>One way of holding a weapon: the right hand, and how the chest and head turn for it.</summary>
/// <param name="OffHand">Where the left hand is, when it is not under the weapon.</param>
public readonly record struct Carry(HandPose Grip, float Twist, Vector3 Gaze = default, HandPose? OffHand = null);
