namespace Zeltrak.Platform.Devices;

/// <summary>Facts about the machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The model's name, which other devices show when they find this one's saved game.</summary>
    string Model { get; }

    /// <summary>The name that the owner gave the machine.</summary>
    string Name { get; }

    /// <summary>Tells this installation from every other.</summary>
    string Id { get; }
    DeviceLanguage Language { get; }

    /// <summary>The processor's kind, such as "X64".</summary>
    string Processor { get; }

    /// <summary>How many processors the game may run on.</summary>
    int ProcessorCount { get; }
    string SystemDescription { get; }
    string AppVersion { get; }
    bool HasTouchPressure { get; }
    bool HasHaptics { get; }

    /// <summary>How hard each finger on the screen presses; an ordinary touch is 1.</summary>
    ReadOnlySpan<float> TouchPressures { get; }

    /// <summary>Whether the game may write its files, found out by writing one.</summary>
    bool HasStoragePermission { get; }

    /// <summary>Whether the folder of shipped content is there and can be read.</summary>
    bool HasContent { get; }

    /// <summary>Does nothing on a device without haptics.</summary>
    void Vibrate(HapticPattern pattern);
}
