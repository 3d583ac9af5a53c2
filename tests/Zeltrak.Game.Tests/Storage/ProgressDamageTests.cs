namespace Zeltrak.Game.Tests.Storage;

/// <summary>A progress file that parses but cannot be the player's game, and the copies that stand in for it.</summary>
public sealed class ProgressDamageTests : PreparedGame
{
    private const string Started =
        """<data id="idbuild" type="int">234</data><data id="install_date" type="int">1700000000</data>""";
    private const string Backup = Started + """<data id="monedas" type="int">43210</data><data id="gold" type="int">321</data>""";

    public static TheoryData<string, int> Files =>
        new()
        {
            // the progress file's entries, and the cash that the game then holds
            { Started + """<data id="monedas" type="int">900</data><data id="gold" type="int">0</data>""", 900 },
            { Started + """<data id="monedas" type="int">lots</data><data id="gold" type="int">5</data>""", 43210 },
            {
                Started + """<data id="monedas" type="int">900</data><data id="gold" type="int">99999999999999999999</data>""",
                43210
            },
            // Spending has no floor, so a balance below zero is no damage (it reads as 0).
            {
                Started
                    + """<data id="monedas" type="int">900</data><data id="gold" type="int">5</data><data id="player_energy" type="int">-5</data>""",
                900
            },
            { Started + """<data id="rankpoints" type="int">2345</data>""", 43210 },
            // A file from before any game was started holds no cash yet.
            { """<data id="sensitivity" type="float">0.500</data>""", -1 },
        };

    [GameTheory]
    [MemberData(nameof(Files))]
    public void A_file_with_lost_or_impossible_amounts_gives_way_to_its_backup(string entries, int cash)
    {
        Write(SavedData.FILENAME, entries);
        Write(SavedData.FILENAME_BK, Backup);

        Assert.Equal(0, SavedData.LoadAllData());

        Assert.Equal(cash, SavedData.LoadInt("monedas", -1));
    }

    /// <summary>Games as a start left them, sound but for their cash, with no other copy to fall back to.</summary>
    public static TheoryData<string> Gapped =>
        new()
        {
            // A store that held gold before the boot wrote its first values: the returning player's start adds the install date.
            """<data id="gold" type="string">7</data><data id="install_date" type="int">1700000000</data><data id="mission_1_obj_0" type="string">1</data><data id="CardIDUnlocked101" type="bool">True</data>""",
            Started
                + """<data id="monedas" type="int">lots</data><data id="gold" type="int">7</data><data id="mission_1_obj_0" type="int">1</data>""",
        };

    [GameTheory]
    [MemberData(nameof(Gapped))]
    public void A_game_without_a_sound_copy_of_its_cash_keeps_everything_else_and_reads_back_whole_after_its_next_save(
        string entries
    )
    {
        Write(SavedData.FILENAME, entries);
        var held = Entries(entries).Where(entry => entry.variable != "monedas").ToList();

        Assert.Equal(0, SavedData.LoadAllData());
        Assert.Equal(["monedas"], SavedData.MendedValues);
        Assert.Equal(12500, SavedData.LoadInt("monedas", -1));
        foreach (var entry in held)
            Assert.Equal(entry.valor, SavedData.LoadString(entry.variable, null));

        SavedData.saveAllDataLocal();
        // The file as it was found is set aside, not overwritten, so that nothing in it is gone for good.
        var aside = StorageUtils.BuildLocalPath(SavedData.FILENAME + ".damaged");
        Assert.True(File.Exists(aside), "the file as it was found was not set aside");
        Assert.Contains($">{Entries(entries).First().valor}<", File.ReadAllText(aside));
        SavedData.CleanPlayersData();
        Assert.Equal(0, SavedData.LoadAllData());
        Assert.Empty(SavedData.MendedValues);
        Assert.Equal(12500, SavedData.LoadInt("monedas", -1));
        foreach (var entry in held)
            Assert.Equal(entry.valor, SavedData.LoadString(entry.variable, null));
    }

    [GameFact]
    public void When_the_file_and_its_backup_are_damaged_the_copy_last_written_is_loaded_and_the_first_save_replaces_both()
    {
        Write(SavedData.FILENAME, Started);
        File.WriteAllBytes(StorageUtils.BuildLocalPath(SavedData.FILENAME_BK), new byte[300]);
        Write(SavedData.FILENAME_TMP, Backup);

        Assert.Equal(0, SavedData.LoadAllData());
        Assert.Equal(43210, SavedData.LoadInt("monedas", -1));

        SavedData.saveAllDataLocal();
        foreach (var file in new[] { SavedData.FILENAME, SavedData.FILENAME_BK })
        {
            Assert.Contains(">43210<", File.ReadAllText(StorageUtils.BuildLocalPath(file)));
            Assert.True(File.Exists(StorageUtils.BuildLocalPath(file + ".damaged")), file);
        }
    }

    [GameFact]
    public void A_reset_game_does_not_come_back_from_the_copy_last_written()
    {
        Write(SavedData.FILENAME, Backup);
        Assert.Equal(0, SavedData.LoadAllData());
        SavedData.saveAllDataLocal();

        SavedData.RemoveFileData(removeRemote: false);

        Assert.Equal(1, SavedData.LoadAllData());
        Assert.False(SavedData.HasData("monedas"));
    }

    [GameFact]
    public void No_balance_reads_below_zero()
    {
        SavedData.CleanPlayersData();
        SavedData.LoadAllData();
        foreach (var key in new[] { "monedas", "gold", "scrap", "cups" })
            SavedData.SaveInt(key, -5);

        Assert.Equal([0, 0, 0, 0], new[] { Garrovar.monedas(), Garrovar.gold(), Garrovar.scrap(), Garrovar.cups() });
    }

    private static List<SavedDataTuple> Entries(string entries)
    {
        List<SavedDataTuple> list = [];
        SavedData.FillData(SaveFiles.Parse($"<datas>{entries}</datas>"), list);
        return list;
    }

    private static void Write(string file, string entries)
    {
        File.WriteAllText(
            StorageUtils.BuildLocalPath(file),
            $"""<?xml version="1.0" encoding="UTF-8"?><datas>{entries}</datas>"""
        );
        SavedData.CleanPlayersData();
    }
}
