/*
 * Pins down how the store of key, type and text entries converts values, finds entries, writes
 * itself as XML and reads dates and devices from them. The Theory tests work on lists or texts of
 * their own and need no game. The GameFact tests share the static SavedData store, so each calls
 * GameBoot.Prepare before it touches an entry. Changes stay in memory until saveAllDataLocal
 * writes them, and a store that has been cleaned is loaded again from its file.
 */
using System.Globalization;

namespace Zeltrak.Game.Tests.Storage;

public sealed class SavedDataTests
{
    /// <summary>
    /// Halves round away from zero, so 0.0625 gives 0.063, and a value that rounds to zero loses
    /// its minus sign. 12345.678 ends in 680 because only seven significant digits of the float are
    /// used, 12345.68, before the zero is added.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.500")]
    [InlineData(-0.25f, "-0.250")]
    [InlineData(0.0625f, "0.063")]
    [InlineData(1.0005f, "1.001")]
    [InlineData(-0.0001f, "0.000")]
    [InlineData(12345.678f, "12345.680")]
    public void Floats_are_written_with_three_decimals_in_every_language(float value, string text)
    {
        // A culture with odd signs exposes any formatting that depends on the language: -0.25
        // would come out as ~0,250.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        List<SavedDataTuple> list = [];

        SavedDataTupleHelpers.SaveFloat("key", value, list);

        Assert.Equal(text, list[0].valor);
    }

    /// <summary>
    /// Text that does not fit the type asked for reads as zero or false. 1.500 is no whole number,
    /// so it gives 0 and not 1, and 4000000000 is beyond an int but fits a long. As a float, a
    /// comma only groups digits, so 0,500 is 500, and parentheses mean a negative number.
    /// </summary>
    [Theory]
    [InlineData(" -15 ", -15, -15, -15f, false)]
    [InlineData("1.500", 0, 0, 1.5f, false)]
    [InlineData("0,500", 0, 0, 500f, false)]
    [InlineData("(1.5E3)", 0, 0, -1500f, false)]
    [InlineData("4000000000", 0, 4000000000, 4e9f, false)]
    [InlineData(" TRUE ", 0, 0, 0f, true)]
    [InlineData("", 0, 0, 0f, false)]
    public void Text_is_read_by_the_type_asked_for_and_never_as_the_default(
        string text,
        int asInt,
        long asLong,
        float asFloat,
        bool asBool
    )
    {
        // The defaults below, 7 and true, differ from each expected zero or false, so falling back
        // to them would show.
        List<SavedDataTuple> list = [new("key", "string", text)];

        Assert.Equal(asInt, SavedDataTupleHelpers.LoadInt("key", 7, list));
        Assert.Equal(asLong, SavedDataTupleHelpers.LoadLong("key", 7, list));
        Assert.Equal(asFloat, SavedDataTupleHelpers.LoadFloat("key", 7f, list));
        Assert.Equal(asBool, SavedDataTupleHelpers.LoadBool("key", true, list));
        // Keys are case-sensitive; this one is not found, and only then does the default apply.
        Assert.Equal(7, SavedDataTupleHelpers.LoadInt("Key", 7, list));
    }

    [GameFact]
    public void Look_ups_find_the_first_entry_of_a_key_however_the_list_has_changed()
    {
        GameBoot.Prepare(Scratch.Folder);
        // This entry makes the store know a key that SetData then takes away, so a look-up that
        // remembered old positions would still find it.
        SavedData.SaveInt("gone", 1);
        SavedData.SetData([new("gold", "int", "1"), new("gold", "int", "2")]);
        Assert.False(SavedData.HasData("gone"));

        SavedData.SaveFloat("gold", 3f);
        // Saving over an existing key replaces the text of its first entry and keeps the type it
        // had.
        Assert.Equal(("int", "3.000"), (SavedData.datos[0].tipo, SavedData.datos[0].valor));
        // Only the first of the two entries goes, which brings the second, holding 2, into view.
        SavedData.RemoveData("gold");
        Assert.Equal(2, SavedData.LoadInt("gold", 0));

        // The entries of the copy are the store's own objects, so a change made through the copy
        // reaches the store.
        SavedData.CopyCurrentData()[0].valor = "4";
        // Adds to the list behind the back of SavedData, whose look-ups must find the entry all
        // the same.
        SavedDataTupleHelpers.SaveInt("cups", 5, SavedData.datos);
        Assert.Equal((4, 5), (SavedData.LoadInt("gold", 0), SavedData.LoadInt("cups", 0)));
        // The status copy comes in another order than the store, where gold stands before cups.
        Assert.Equal(["cups", "gold"], SavedData.GetPlayerStatusCopy().Select(entry => entry.variable));
    }

    [GameFact]
    public void The_file_is_one_line_of_XML_that_gives_every_text_back()
    {
        GameBoot.Prepare(Scratch.Folder);
        // Each text is lost or altered by careless XML: markup characters, white space alone, a
        // carriage return that parsers turn into a line feed, letters outside ASCII, and a control
        // character that XML 1.0 does not allow.
        string[] texts = ["<a & \"b\">", " ", "two\r\nlines", "Çağrı 日本語 😀", "\u0007"];
        SavedData.SaveInt("gold", 25);
        SavedData.SaveString("none", null);
        foreach (var text in texts)
            SavedData.SaveString("key " + text, text);
        Assert.False(StorageUtils.ExistsLocal(SavedData.FILENAME));

        SavedData.saveAllDataLocal();
        // Memory is emptied, and nothing loads the file explicitly, so the first LoadString has to
        // do it.
        SavedData.SetData([]);
        SavedData.CleanPlayersData();

        Assert.Equal(texts, texts.Select(text => SavedData.LoadString("key " + text, null)));
        Assert.Equal(Frames.FirstDate.UtcDateTime, SavedData.GetCurrentSaveDate());
        // The pattern is tied to the start only. It shows that a null string is written as an
        // empty entry and that entries keep the order in which they were saved.
        Assert.Matches(
            """^<\?xml version="1.0" encoding="UTF-8"\?><!--File created:12:00[^>]*--><datas><data id="gold" type="int">25</data><data id="none" type="string"></data>""",
            StorageUtils.ReadAllTextLocal(SavedData.FILENAME)
        );
    }

    /// <summary>The whole-store save writes its text straight from the store; it must be the text of the store's document.</summary>
    [GameFact]
    public void The_saved_text_is_the_text_of_the_store_s_document()
    {
        GameBoot.Prepare(Scratch.Folder);
        string[] texts = ["", " ", "<a & \"b\">", "'quoted'", "two\r\nlines\ttab", "]]>", "Çağrı 日本語 😀", "\u0007", "&amp;"];
        // Each text goes into the key as well as the value, because attributes and element content
        // are escaped differently. The number keeps the keys apart.
        List<SavedDataTuple> store =
        [
            .. texts.Select((text, i) => new SavedDataTuple($"key {i} {text}", i % 2 == 0 ? "string" : "type \"odd\"", text)),
            new("none", "string", null),
        ];

        foreach (var list in new[] { store, [] })
            Assert.Equal(SavedData.SerializeData(list).OuterXml, SavedData.TextOf(list));
    }

    /// <summary>The check of a file just written counts what a parse and a search of the entries' path would, or fails as it would.</summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?><!--c--><datas><data id=\"a\">1</data><data/><other/><data>x<data/></data></datas>", 3)]
    [InlineData("<datas>\n  <data>&#x7;</data>\n</datas>", 1)]
    [InlineData("<stored><data/></stored>", 0)]
    [InlineData("<datas xmlns=\"urn:other\"><data/></datas>", 0)]
    [InlineData("<datas><x:data xmlns:x=\"urn:other\"/><data/></datas>", 1)]
    [InlineData("<datas/>", 0)]
    [InlineData("<datas><data id=\"a\">1</data>", -1)]
    [InlineData("<datas><data id=\"a\">1</data></datas><datas/>", -1)]
    [InlineData("<datas><data id=\"a\">1 & 2</data></datas>", -1)]
    [InlineData("x", -1)]
    [InlineData("", -1)]
    public void The_check_of_a_written_file_counts_its_entries_as_its_document_holds_them(string text, int entries)
    {
        // The reference count, by a full parse and a path search. In the first case it is 3: the
        // data inside another data is not a child of datas, and other has a different name.
        int Parsed() => SaveFiles.Parse(text).SelectNodes("datas/data")!.Count;
        // Turns only an XmlException into -1, so a failure of any other kind still breaks the
        // test.
        static int OrFailure(Func<int> count)
        {
            try
            {
                return count();
            }
            catch (System.Xml.XmlException)
            {
                return -1;
            }
        }

        Assert.Equal(entries, OrFailure(Parsed));
        Assert.Equal(entries, OrFailure(() => SaveFiles.CountEntries(text, "datas", "data")));
        if (entries >= 0)
            Assert.Equal(entries, SaveFiles.CountEntries(SaveFiles.Parse(text), "datas", "data"));
    }

    [GameFact]
    public void A_store_is_not_saved_before_it_is_loaded_nor_from_inside_a_save()
    {
        GameBoot.Prepare(Scratch.Folder);
        var saves = 0;
        // Saving from the handler would go round without end if a save could start inside another.
        SavedData.OnProgressSaved += _ =>
        {
            saves++;
            SavedData.saveAllDataLocal();
        };

        SavedData.saveAllDataLocal();
        Assert.False(StorageUtils.ExistsLocal(SavedData.FILENAME));
        // The result 1 means that there was no file, yet the store now counts as loaded and may be
        // saved.
        Assert.Equal(1, SavedData.LoadAllData());
        SavedData.saveAllDataLocal();

        // Neither the save before loading nor the one inside the handler raised the event.
        Assert.Equal(1, saves);
    }

    [GameFact]
    public void A_backup_of_another_list_is_made_whatever_its_length()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveInt("local", 1);

        SavedData.CreateBackup([new("cloud", "int", "1"), new("timestamp", "long", "5"), new("gold", "int", "9")]);
        SavedData.RestoreFromBackup();

        Assert.Equal(["cloud", "timestamp", "gold"], SavedData.datos.Select(entry => entry.variable));
        // The list brought a timestamp of 5, which was overwritten in its place with the current
        // date.
        Assert.Equal(Frames.FirstDate.UtcDateTime, SavedData.GetCurrentSaveDate());
    }

    /// <summary>
    /// Null stands for a list without a timestamp. A negative or unreadable one counts as no date
    /// either, and of two equal dates neither is older.
    /// </summary>
    [Theory]
    [InlineData("1", "2", true)]
    [InlineData("2", "2", false)]
    [InlineData(null, "2", true)]
    [InlineData("1", null, false)]
    [InlineData("1", "-3", false)]
    [InlineData("soon", "2", true)]
    public void A_save_without_a_usable_date_is_the_older_one(string? first, string? second, bool isOlder)
    {
        Assert.Equal(isOlder, SavedData.IsOlderSaveGame(SavedAt(first), SavedAt(second)));

        static List<SavedDataTuple> SavedAt(string? stamp) => stamp is null ? [] : [new("timestamp", "long", stamp)];
    }

    [GameFact]
    public void The_session_record_names_the_device_that_saved_last()
    {
        GameBoot.Prepare(Scratch.Folder);
        (PlatformServices.Settings.Device.Model, PlatformServices.Settings.Device.Id) = ("Study PC", "id-1");
        GameSessionUtils.InitSession();
        // Time moves on so that the record's stamp can only match if RenewSession wrote a new one.
        Frames.RunFor(1f);
        GameSessionUtils.RenewSession();

        var record = GameSessionUtils.GetSessionFromData(SavedData.datos)!;
        Assert.Equal(
            (WallClock.UtcNow.ToFileTimeUtc(), "Study PC", "id-1"),
            (record.TimeStamp, record.DeviceName, record.DeviceId)
        );

        // Without a stored id the device's name takes its place.
        SavedData.RemoveData(GameSessionUtils.DEVICEID_SESSION_KEY);
        Assert.Equal("Study PC", GameSessionUtils.GetSessionFromData(SavedData.datos)!.DeviceId);

        GameSessionUtils.EndSession();
        // The last session outlives its entries in the store and still has the id removed above.
        Assert.Equal("id-1", GameSessionUtils.GetLastSession().DeviceId);
        Assert.Null(GameSessionUtils.GetSessionFromData(SavedData.datos));
    }
}
