/*
 * Answers questions about the machine from the settings, the runtime and the data folder. A
 * setting for model, id or language that is not empty wins, and is looked up at each read. The
 * drawn id is read, or made and stored, once at construction, and serves both the id and the
 * default model name.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeltrak.Platform.Devices;

internal sealed class LocalDevice(PlatformSettings.DeviceSettings settings, DataFolder folder) : IDevice
{
    private const int IdLettersInModel = 4;

    /// <summary>
    /// Holds 32 hexadecimal digits, so the slice in the model name stays in range.
    /// </summary>
    private readonly string drawnId = ReadOrDrawId(folder.PathOf("device.json"));

    // Two data folders on one machine are two devices, and the game tells devices apart by model as well as by id.
    public string Model =>
        settings.Model is "" ? $"{SystemName} PC {drawnId[..IdLettersInModel].ToUpperInvariant()}" : settings.Model;
    public string Name => Environment.MachineName;
    public string Id => settings.Id is "" ? drawnId : settings.Id;
    public DeviceLanguage Language => LanguageOf(settings.Language is "" ? CultureInfo.CurrentUICulture.Name : settings.Language);
    public string Processor => RuntimeInformation.ProcessArchitecture.ToString();
    public int ProcessorCount => Environment.ProcessorCount;
    public string SystemDescription => RuntimeInformation.OSDescription;
    public string AppVersion => typeof(LocalDevice).Assembly.GetName().Version!.ToString(3);
    public bool HasTouchPressure => false;
    public bool HasHaptics => false;
    public ReadOnlySpan<float> TouchPressures => [];

    public void Vibrate(HapticPattern pattern) { }

    public bool HasStoragePermission => folder.CanBeWritten();

    public bool HasContent
    {
        get
        {
            // A missing or unreadable folder makes Try false, while an empty one goes through and
            // leaves this false, so both are checked.
            var filled = false;
            return Disk.Try(() => filled = Directory.EnumerateFileSystemEntries(ContentFolder.Root).Any()) && filled;
        }
    }

    private static string SystemName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    private static string ReadOrDrawId(string path)
    {
        var identity = JsonFile.ReadOrNew<Identity>(path);
        // An empty Guid means that no id is stored yet; the new one is written at once so that
        // later starts can read it back.
        if (identity.Id == Guid.Empty)
        {
            identity.Id = Guid.NewGuid();
            JsonFile.Write(path, identity);
        }
        return identity.Id.ToString("N");
    }

    /// <summary>
    /// The order matters, as the last zh case would also take the two before it: zh-Hant-TW splits
    /// into zh, hant, tw and is traditional, zh-CN is simplified. An empty tag, the invariant
    /// culture's name, counts as English.
    /// </summary>
    private static DeviceLanguage LanguageOf(string tag) =>
        tag.ToLowerInvariant().Split('-', '_') switch
        {
            ["en" or "", ..] => DeviceLanguage.English,
            ["es", ..] => DeviceLanguage.Spanish,
            ["fr", ..] => DeviceLanguage.French,
            ["it", ..] => DeviceLanguage.Italian,
            ["de", ..] => DeviceLanguage.German,
            ["ru", ..] => DeviceLanguage.Russian,
            ["ja", ..] => DeviceLanguage.Japanese,
            ["pt", ..] => DeviceLanguage.Portuguese,
            ["tr", ..] => DeviceLanguage.Turkish,
            ["ko", ..] => DeviceLanguage.Korean,
            ["zh"] => DeviceLanguage.Chinese,
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => DeviceLanguage.ChineseTraditional,
            ["zh", ..] => DeviceLanguage.ChineseSimplified,
            _ => DeviceLanguage.Other,
        };

    private sealed class Identity
    {
        public Guid Id { get; set; }
    }
}
