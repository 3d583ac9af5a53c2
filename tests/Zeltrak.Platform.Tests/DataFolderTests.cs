/*
 * Covers what lives in a data folder: its exclusive claim, settings, device id and preferences.
 * Most tests put files or faults in place, call Restart to make the services load the folder
 * again, and then look at what survived. Restart without a name returns to the same default
 * folder, while a name selects another one.
 */
namespace Zeltrak.Platform.Tests;

public sealed class DataFolderTests : PlatformTest
{
    [GameFact]
    public void A_folder_that_another_game_holds_is_refused_until_it_lets_go()
    {
        var root = PlatformServices.DataFolder.Root;

        // The running services already hold this folder, so a second claim fails even within the
        // same process. After Stop the claim succeeds, and disposing it releases the folder again.
        var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Claim(root));

        Assert.Contains("Another running Zeltrak", refusal.Message);
        Assert.Contains(root, refusal.Message);
        PlatformServices.Stop();
        DataFolder.Claim(root).Dispose();
    }

    [GameFact]
    public void A_folder_that_cannot_be_written_is_refused_and_not_left_locked()
    {
        File.WriteAllText(Scratch.PathOf("file"), "mine");
        // A regular file stands where the parent folder would have to be, so the data folder
        // cannot be created. The file's content must survive the attempt.
        Assert.Contains("cannot write", Assert.Throws<DataFolderException>(() => Restart("file/data")).Message);
        Assert.Equal("mine", File.ReadAllText(Scratch.PathOf("file")));
        Assert.Contains("no name", Assert.Throws<DataFolderException>(() => PlatformServices.Start("")).Message);

        using (new FaultyFiles(operation => operation.Kind == "Write"))
            Assert.Contains("cannot write", Assert.Throws<DataFolderException>(() => Restart()).Message);
        // This start succeeds only if the refused one before it gave up its claim on the same
        // folder.
        Restart();

        Assert.True(PlatformServices.Device.HasStoragePermission);
        // The answer changes from true to false without a restart, so the property has to test
        // writing whenever it is read rather than remember a result.
        using (new FaultyFiles(operation => operation.Kind == "Write"))
            Assert.False(PlatformServices.Device.HasStoragePermission);
    }

    /// <summary>
    /// The cases cover a bare word as a value, an unknown key, null for a section, an unknown mode
    /// name and an empty file. The expected line is where the mistake stands, counted from 1: in
    /// the third case three line breaks precede the null, which gives 4.
    /// </summary>
    [GameTheory]
    [InlineData("{\n\"web\": { \"countryToken\": \"s3cret\" },\n\"loginBonus\": s3cret\n}", 3)]
    [InlineData("{ \"loginBonus\": false,\n\"clowd\": {} }", 2)]
    [InlineData("{\n\n\n\"cloud\": null }", 4)]
    [InlineData("{ \"store\": { \"mode\": \"sometimes\" } }", 1)]
    [InlineData("", 1)]
    public void Malformed_settings_are_reported_with_their_line_and_left_alone(string text, int line)
    {
        var path = DataPath("settings.json");
        File.WriteAllText(path, text);

        Restart();

        Assert.Equal($"{path} has a mistake on line {line}", AwaitDialog().Content.Detail);
        Assert.True(Settings.LoginBonus);
        Assert.Equal("", Settings.Web.CountryToken);
        Assert.Equal(text, File.ReadAllText(path));
        // The first case has a secret in the very value that fails to parse, so the log must not
        // quote the offending text.
        Assert.DoesNotContain(Logged, entry => entry.Contains("s3cret"));
    }

    [GameFact]
    public void The_written_defaults_load_again_and_a_partial_file_keeps_the_rest()
    {
        // This restart reads back the settings file that an earlier start wrote, before the test
        // replaces it. The replacement has a comment and a trailing comma, both of which must load
        // without a log entry.
        Restart();
        File.WriteAllText(
            DataPath("settings.json"),
            """{ "device": { "model": "Study PC", "id": "7" }, /* slow */ "cloud": { "mode": "slow" }, }"""
        );
        Restart();

        Assert.Empty(Logged);
        Assert.Equal(("Study PC", "7"), (PlatformServices.Device.Model, PlatformServices.Device.Id));
        // The cloud section names only a mode, so its folder keeps the default: defaults fill in
        // single values, not just missing sections.
        Assert.Equal((ServiceMode.Slow, "cloud"), (Settings.Cloud.Mode, Settings.Cloud.Folder));
    }

    [GameFact]
    public void Each_data_folder_is_a_device_of_its_own_for_good()
    {
        var first = PlatformServices.Device.Id;
        Restart("other");
        Assert.NotEqual(first, PlatformServices.Device.Id);
        Restart();
        Assert.Equal(first, PlatformServices.Device.Id);
    }

    /// <summary>
    /// Tags may use a hyphen or an underscore. For Chinese the region or script decides, so TW
    /// gives traditional and Hans gives simplified, and an unlisted language such as nl falls back
    /// to Other.
    /// </summary>
    [GameFact]
    public void Language_tags_are_told_apart()
    {
        (string, DeviceLanguage)[] cases =
        [
            ("es-MX", DeviceLanguage.Spanish),
            ("pt_BR", DeviceLanguage.Portuguese),
            ("zh-TW", DeviceLanguage.ChineseTraditional),
            ("zh-Hans-CN", DeviceLanguage.ChineseSimplified),
            ("nl", DeviceLanguage.Other),
        ];
        foreach (var (tag, language) in cases)
        {
            Settings.Device.Language = tag;
            Assert.Equal(language, PlatformServices.Device.Language);
        }
    }

    [GameFact]
    public void Preferences_survive_a_restart_and_a_power_cut_while_they_change()
    {
        PlatformServices.Preferences.SetString("language", "tr");
        PlatformServices.Preferences.SetInt("zk_privacy", 1);
        PlatformServices.Preferences.SetInt("gone", 1);
        PlatformServices.Preferences.Remove("gone");
        // Writes stop working in the middle of this change and stay broken, as in a power cut. The
        // restart must then find the last complete record, with "tr" and not "de".
        using (new FaultyFiles(operation => operation.Kind == "Write", stopsForGood: true))
            PlatformServices.Preferences.SetString("language", "de");

        Restart();

        Assert.Equal("tr", PlatformServices.Preferences.GetString("language"));
        Assert.Equal(1, PlatformServices.Preferences.GetInt("zk_privacy"));
        Assert.False(PlatformServices.Preferences.Has("gone"));
    }

    [GameFact]
    public void A_garbled_record_is_set_aside_and_not_overwritten()
    {
        // The text breaks off inside a key, so it cannot be parsed. Setting a value after the
        // restart forces a new save, which must leave the damaged text intact under its own name.
        File.WriteAllText(DataPath("preferences.json"), "{ \"lang");
        Restart();
        PlatformServices.Preferences.SetInt("new", 1);

        Assert.Equal("{ \"lang", File.ReadAllText(DataPath("preferences.json.damaged")));
    }
}
