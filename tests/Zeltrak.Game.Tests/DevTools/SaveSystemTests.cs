/*
 * Checks SaveSystem, a key and value store in one text file, where each record is a line with the
 * encrypted key, a separator and the encrypted value. Tests write and read through the Set and Get
 * methods, and also look at the raw lines to pin down the format. The root folder and the three
 * cipher settings are static, so the constructor sets them again before each test. Records are
 * found by the encrypted form of their key, so the same settings must be in force for writing and
 * reading.
 */
using System.Globalization;

namespace Zeltrak.Game.Tests.DevTools;

public sealed class SaveSystemTests
{
    /// <summary>
    /// Has to agree with the path SaveSystem builds under its Root, which the constructor sets to
    /// the same scratch folder.
    /// </summary>
    private static readonly string FilePath = Path.Combine(Scratch.Folder, "Data", "datafile.dat");

    public SaveSystemTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        UseCipher("k7Pass!", "salt0042", "vector0123456789");
        SaveSystem.Root = Scratch.Folder;
    }

    private static void UseCipher(string pass, string salt, string vector) =>
        (SaveSystem.passwordHash, SaveSystem.saltKey, SaveSystem.vectorKey) = (pass, salt, vector);

    /// <summary>
    /// Reads the file anew on every call, so a test sees its state at that moment.
    /// </summary>
    private static string[] Lines() => File.ReadAllLines(FilePath);

    [GameFact]
    public void Every_kind_of_value_reads_back_as_it_was_stored()
    {
        var source = new SceneObject("Source")
        {
            Position = new(1f, 2f, 3f),
            LocalEuler = new(10f, 20f, 30f),
            LocalScale = new(2f, 2f, 2f),
        };
        var copy = new SceneObject("Copy");

        SaveSystem.SetInt("int", -42);
        SaveSystem.SetFloat("float", 1.25f);
        SaveSystem.SetBool("bool", true);
        // Letters outside ASCII show that the text encoding survives encryption and the file.
        SaveSystem.SetString("text", "Zeltrak ñandú 漢字");
        SaveSystem.SetIntArray("ints", [1, 2, 3]);
        SaveSystem.SetFloatArray("floats", [0.5f, -7f]);
        SaveSystem.SetBoolArray("bools", [true, false]);
        SaveSystem.SetStringArray("texts", ["a", "", "c"]);
        SaveSystem.SetIntList("intlist", [4, 5]);
        SaveSystem.SetFloatList("floatlist", [2.5f]);
        SaveSystem.SetBoolList("boollist", [false]);
        SaveSystem.SetStringList("textlist", ["x", "y"]);
        SaveSystem.SetVector2("v2", new(1f, 2f));
        SaveSystem.SetVector3("v3", new(1f, 2f, 3f));
        SaveSystem.SetColor("colour", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        SaveSystem.SetQuaternion("turn", new Quaternion(0f, 0.6f, 0f, 0.8f));
        SaveSystem.SetTransform("pose", source);
        SaveSystem.GetTransform("pose", copy);

        Assert.Equal(-42, SaveSystem.GetInt("int"));
        Assert.Equal(1.25f, SaveSystem.GetFloat("float"));
        Assert.True(SaveSystem.GetBool("bool"));
        Assert.Equal("Zeltrak ñandú 漢字", SaveSystem.GetString("text"));
        Assert.Equal([1, 2, 3], SaveSystem.GetIntArray("ints"));
        Assert.Equal([0.5f, -7f], SaveSystem.GetFloatArray("floats"));
        Assert.Equal([true, false], SaveSystem.GetBoolArray("bools"));
        Assert.Equal(["a", "", "c"], SaveSystem.GetStringArray("texts"));
        Assert.Equal([4, 5], SaveSystem.GetIntList("intlist"));
        Assert.Equal([2.5f], SaveSystem.GetFloatList("floatlist"));
        Assert.Equal([false], SaveSystem.GetBoolList("boollist"));
        Assert.Equal(["x", "y"], SaveSystem.GetStringList("textlist"));
        Assert.Equal(new Vector2(1f, 2f), SaveSystem.GetVector2("v2"));
        Assert.Equal(new Vector3(1f, 2f, 3f), SaveSystem.GetVector3("v3"));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), SaveSystem.GetColor("colour"));
        Assert.Equal(new Quaternion(0f, 0.6f, 0f, 0.8f), SaveSystem.GetQuaternion("turn"));
        Assert.Equal(source.Position, copy.Position);
        // Angles get a tolerance, since they can shift slightly when converted to a rotation and
        // back; position and scale must match exactly.
        Assert.True(Vector3.Distance(source.LocalEuler, copy.LocalEuler) < 0.01f);
        Assert.Equal(source.LocalScale, copy.LocalScale);
        // One line for each of the 17 keys set above: arrays, lists and even the whole transform
        // take a single record.
        Assert.Equal(17, Lines().Length);
        Assert.DoesNotContain(Lines(), line => line.Contains("Zeltrak") || line.Contains("-42"));
    }

    [GameFact]
    public void A_new_store_is_one_line_in_the_data_folder_and_a_key_set_again_keeps_its_line()
    {
        SaveSystem.SetInt("a", 1);
        Assert.Single(Lines());
        SaveSystem.SetInt("b", 5);
        SaveSystem.SetInt("a", 2);

        Assert.Equal(2, Lines().Length);
        // The line can be predicted only because Encrypt gives the same result for the same text.
        // Finding a key depends on that too.
        Assert.StartsWith(SaveSystem.Encrypt("a") + SaveSystem.Separator, Lines()[0]);
        Assert.Equal(2, SaveSystem.GetInt("a"));
        // 0xEF is the first byte of a UTF-8 byte order mark, which would otherwise stand before
        // the first encrypted key.
        Assert.NotEqual(0xEF, File.ReadAllBytes(FilePath)[0]);
    }

    [GameFact]
    public void A_deleted_key_leaves_an_empty_line_and_a_later_set_appends()
    {
        SaveSystem.SetInt("first", 1);
        SaveSystem.SetInt("second", 2);
        SaveSystem.SetInt("third", 3);

        SaveSystem.DeleteKey("second");

        Assert.Equal(3, Lines().Length);
        // Deleting blanks the line and keeps its place, so the other records do not move. The
        // blank is not filled again: setting the key once more makes a fourth line.
        Assert.Equal("", Lines()[1]);
        Assert.False(SaveSystem.HasKey("second"));
        Assert.True(SaveSystem.HasKey("first"));
        Assert.Equal(0, SaveSystem.GetInt("second"));
        SaveSystem.SetInt("second", 9);
        Assert.Equal(4, Lines().Length);
        Assert.Equal(9, SaveSystem.GetInt("second"));
    }

    [GameFact]
    public void Collections_keep_their_edges()
    {
        // A key that is itself a number must not be mistaken for part of the array.
        SaveSystem.SetIntArray("7", [1, 2]);
        SaveSystem.SetStringList("none", []);
        SaveSystem.SetVector2("flat", new(4f, 5f));
        SaveSystem.SetVector3("deep", new(1f, 2f, 3f));
        SaveSystem.SetString("padded", "ab\0\0");

        Assert.Equal([1, 2], SaveSystem.GetIntArray("7"));
        Assert.Empty(SaveSystem.GetStringList("none"));
        // Two components are too few for a Vector3 and give zero, while a Vector2 read from three
        // takes the first two.
        Assert.Equal(Vector3.Zero, SaveSystem.GetVector3("flat"));
        Assert.Equal(new Vector2(1f, 2f), SaveSystem.GetVector2("deep"));
        // Trailing null characters do not survive the round trip, so text that ends in them comes
        // back shorter.
        Assert.Equal("ab", SaveSystem.GetString("padded"));
        // A missing colour is opaque black and a missing rotation is the identity, not a value
        // with all components zero.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), SaveSystem.GetColor("absent"));
        Assert.Equal(Quaternion.Identity, SaveSystem.GetQuaternion("absent"));
    }

    [GameFact]
    public void A_float_is_written_the_same_on_a_device_that_writes_decimal_commas()
    {
        // Spanish writes 1.5 as "1,5". The decrypted text must still have a point, so a file stays
        // readable when the device's language changes.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("es-ES");

        SaveSystem.SetFloat("f", 1.5f);
        SaveSystem.SetFloatArray("fs", [2.25f]);

        Assert.Equal(1.5f, SaveSystem.GetFloat("f"));
        Assert.Equal([2.25f], SaveSystem.GetFloatArray("fs"));
        var stored = Lines()[0].Split(SaveSystem.Separator)[1];
        Assert.Equal("1.5", SaveSystem.Decrypt(stored));
    }

    [GameFact]
    public void A_file_written_with_other_cipher_settings_holds_nothing_the_store_can_find()
    {
        SaveSystem.SetInt("a", 7);
        SaveSystem.SetStringList("names", ["x"]);

        // With other settings the key encrypts to different text, so no line matches. The reads
        // therefore return defaults and never get as far as decrypting a value.
        UseCipher("Other!!", "salt9999", "vector9876543210");

        Assert.False(SaveSystem.HasKey("a"));
        Assert.Equal(0, SaveSystem.GetInt("a"));
        Assert.Empty(SaveSystem.GetStringList("names"));
    }

    [GameFact]
    public void A_damaged_value_is_reported_to_the_caller_and_the_other_records_still_read()
    {
        SaveSystem.SetInt("good", 3);
        SaveSystem.SetInt("bad", 4);
        var lines = Lines();
        // Keeps the encrypted key so the record is still found, and replaces only the value. The
        // asterisk is not a Base64 character, hence the FormatException.
        lines[1] = lines[1].Split(SaveSystem.Separator)[0] + SaveSystem.Separator + "not*base64";
        File.WriteAllLines(FilePath, lines);

        Assert.Throws<FormatException>(() => SaveSystem.GetInt("bad"));
        Assert.Equal(3, SaveSystem.GetInt("good"));
    }

    [GameFact]
    public void Missing_files_are_reported_and_give_defaults()
    {
        Errors.Expect("The save file is empty.");

        Assert.False(SaveSystem.Exists());
        Assert.False(SaveSystem.HasKey("a"));
        Assert.Equal(0, SaveSystem.GetInt("a"));
        Assert.Empty(SaveSystem.GetIntList("a"));
        // Unlike the int and the list reads above, reading an array without a file throws, so
        // callers have to be ready for it.
        Assert.ThrowsAny<IOException>(() => SaveSystem.GetIntArray("a"));
        // Deleting when there is no file must pass quietly.
        SaveSystem.Delete();
        SaveSystem.SetBool("a", true);
        Assert.True(SaveSystem.Exists());
        SaveSystem.Delete();
        Assert.False(SaveSystem.Exists());
    }

    [GameFact]
    public void Without_cipher_settings_the_store_refuses_and_names_them()
    {
        // With the static values null, the store turns to PlatformServices.Settings.SaveSystem.
        // The refusal names the setting by its configuration path, and the same call works once
        // all three settings are filled in.
        UseCipher(null!, null!, null!);
        PlatformServices.Settings.SaveSystem.PasswordHash = "";

        var refusal = Assert.Throws<InvalidOperationException>(() => SaveSystem.SetInt("a", 1));
        Assert.Contains("saveSystem.passwordHash", refusal.Message);

        (PlatformServices.Settings.SaveSystem.PasswordHash, PlatformServices.Settings.SaveSystem.SaltKey) = (
            "Setting",
            "saltsalt"
        );
        PlatformServices.Settings.SaveSystem.VectorKey = "0123456789abcdef";
        SaveSystem.SetInt("a", 1);
        Assert.Equal(1, SaveSystem.GetInt("a"));
    }
}
