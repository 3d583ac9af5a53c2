namespace Zeltrak.Platform.Devices;

/// <summary>What a device can make the hand feel: a knock of three strengths, or the flourish for a success.</summary>
public enum HapticPattern
{
    Light,
    Medium,
    Heavy,
    Success,
}
