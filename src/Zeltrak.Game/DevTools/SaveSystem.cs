using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zeltrak.Game.DevTools;

/// <summary>
/// Typed values under text keys in small text files, "Data/NAME.dat" beside the process, with every key and value enciphered.
/// Nothing is kept in memory: each call reads the whole file, and each change rewrites it or appends a line. A record is the
/// enciphered key, then each enciphered value after the separator. The cipher comes from the settings (saveSystem).
/// </summary>
public static partial class SaveSystem
{
    public const string savesFolderName = "Data";
    public const string defaultSaveFileName = "datafile";
    public const string fileExtension = "dat";

    /// <summary>Between the parts of a record; Base64 never holds it.</summary>
    public const char Separator = '\u0111';

    private const int KeyIterations = 1000;
    private const int KeyBytes = 32;
    private const int BlockBytes = 16;
    private const int SaltBytes = 8;

    /// <summary>The pass phrase, the salt and the starting vector; when unset, those of the settings file.</summary>
    public static string? passwordHash;
    public static string? saltKey;
    public static string? vectorKey;

    /// <summary>The folder that holds "Data"; when unset, the process's working folder.</summary>
    public static string? Root;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string fileName = defaultSaveFileName) => File.Exists(PathOf(fileName));

    public static void Delete(string fileName = defaultSaveFileName)
    {
        if (!Exists(fileName))
        {
            Log.Warning("The file you are trying to delete doesn't exist.");
            return;
        }
        File.Delete(PathOf(fileName));
    }

    public static bool HasKey(string key, string fileName = defaultSaveFileName)
    {
        if (!Exists(fileName))
        {
            Log.Warning("The file you are trying to access doesn't exist.");
            return false;
        }
        var lines = ReadLines(fileName);
        if (lines.Length == 0)
        {
            Log.Error("The save file is empty.");
            return false;
        }
        var prefix = RecordPrefix(key);
        return lines.Any(line => line.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>Blanks every record of the key; the file keeps its number of lines.</summary>
    public static void DeleteKey(string key, string fileName = defaultSaveFileName)
    {
        if (!Exists(fileName))
        {
            Log.Warning("The file you are trying to delete doesn't exist.");
            return;
        }
        var lines = ReadLines(fileName);
        if (lines.Length == 0)
        {
            Log.Warning("The save file is empty, there's no " + key + " to be deleted.");
            return;
        }
        var prefix = RecordPrefix(key);
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith(prefix, StringComparison.Ordinal))
                continue;
            lines[i] = "";
            WriteLines(fileName, lines);
        }
    }

    public static void SetInt(string key, int value, string fileName = defaultSaveFileName) =>
        SetBase(key, "int", value.ToString(CultureInfo.InvariantCulture), fileName);

    public static void SetFloat(string key, float value, string fileName = defaultSaveFileName) =>
        SetBase(key, "float", FloatText(value), fileName);

    public static void SetBool(string key, bool value, string fileName = defaultSaveFileName) =>
        SetBase(key, "bool", BoolText(value), fileName);

    public static void SetString(string key, string value, string fileName = defaultSaveFileName) =>
        SetBase(key, "string", value, fileName);

    public static int GetInt(string key, string fileName = defaultSaveFileName) =>
        ScalarText(key, fileName) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : 0;

    public static float GetFloat(string key, string fileName = defaultSaveFileName) =>
        ScalarText(key, fileName) is { } text ? ParseFloat(text) : 0f;

    public static bool GetBool(string key, string fileName = defaultSaveFileName) =>
        ScalarText(key, fileName) is { } text && bool.Parse(text);

    public static string GetString(string key, string fileName = defaultSaveFileName) => ScalarText(key, fileName) ?? "";

    /// <summary>Turns the value text into its type and back, so that what is stored is always in the one text form.</summary>
    public static void SetBase(string key, string type, string value, string fileName)
    {
        var normal = type switch
        {
            "int" => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
            "float" => FloatText(ParseFloat(value)),
            "bool" => BoolText(bool.Parse(value)),
            _ => value,
        };
        Put(key, Encrypt(key) + Separator + Encrypt(normal), fileName);
    }

    /// <summary>The enciphered form of a text: the same text always gives the same form.</summary>
    public static string Encrypt(string plain)
    {
        var bytes = Utf8.GetBytes(plain);
        var padded = new byte[(bytes.Length + BlockBytes - 1) / BlockBytes * BlockBytes];
        bytes.CopyTo(padded, 0);
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(padded, Vector(), PaddingMode.None));
    }

    /// <summary>The plain text of an enciphered form; a damaged one fails with the decoder's error.</summary>
    public static string Decrypt(string enciphered)
    {
        using var aes = Cipher();
        var plain = aes.DecryptCbc(Convert.FromBase64String(enciphered), Vector(), PaddingMode.None);
        return Utf8.GetString(plain).TrimEnd('\0');
    }

    private static string? ScalarText(string key, string fileName)
    {
        if (!Exists(fileName))
        {
            Log.Error("The save file is empty.");
            return null;
        }
        if (FindRecord(ReadLines(fileName), key) is not { } record)
            return null;
        return Decrypt(record[(RecordPrefix(key).Length)..]);
    }

    /// <summary>Replaces the key's first record with the line, or appends it; makes the folder and file when missing.</summary>
    private static void Put(string key, string line, string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WriteLines(fileName, [line]);
            return;
        }
        var lines = ReadLines(fileName);
        var prefix = RecordPrefix(key);
        var at = Array.FindIndex(lines, l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (at < 0)
        {
            File.AppendAllText(path, line + Environment.NewLine, Utf8);
            return;
        }
        lines[at] = line;
        WriteLines(fileName, lines);
    }

    private static string? FindRecord(string[] lines, string key)
    {
        var prefix = RecordPrefix(key);
        return Array.Find(lines, line => line.StartsWith(prefix, StringComparison.Ordinal));
    }

    private static string RecordPrefix(string key) => Encrypt(key) + Separator;

    private static string PathOf(string fileName) =>
        Path.Combine(Root ?? Directory.GetCurrentDirectory(), savesFolderName, fileName + "." + fileExtension);

    private static string[] ReadLines(string fileName) => File.ReadAllLines(PathOf(fileName), Utf8);

    private static void WriteLines(string fileName, IEnumerable<string> lines) =>
        File.WriteAllText(PathOf(fileName), string.Concat(lines.Select(line => line + Environment.NewLine)), Utf8);

    // Floats are written and read in the one culture-independent form, whatever the device's number format.
    private static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    private static string BoolText(bool value) => value ? "True" : "False";

    private static Aes Cipher()
    {
        var (pass, salt, _) = Settings();
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(pass),
            Encoding.ASCII.GetBytes(salt),
            KeyIterations,
            HashAlgorithmName.SHA1,
            KeyBytes
        );
        return aes;
    }

    private static byte[] Vector() => Encoding.ASCII.GetBytes(Settings().Vector);

    private static (string Pass, string Salt, string Vector) Settings()
    {
        var configured = PlatformServices.IsStarted ? PlatformServices.Settings.SaveSystem : null;
        var pass = passwordHash ?? configured?.PasswordHash ?? "";
        var salt = saltKey ?? configured?.SaltKey ?? "";
        var vector = vectorKey ?? configured?.VectorKey ?? "";
        if (pass.Length == 0 || !IsAscii(salt, SaltBytes, exact: false) || !IsAscii(vector, BlockBytes, exact: true))
            throw new InvalidOperationException(
                "The enciphered store needs saveSystem.passwordHash, saveSystem.saltKey (at least 8 ASCII characters) and "
                    + "saveSystem.vectorKey (16 ASCII characters) in the settings."
            );
        return (pass, salt, vector);
    }

    private static bool IsAscii(string text, int length, bool exact) =>
        (exact ? text.Length == length : text.Length >= length) && text.All(char.IsAscii);
}
