using Zeltrak.Playtest.Saves;

namespace Zeltrak.Journeys.Tests.Disk;

/// <summary>
/// A short form of ./playtest damage: the cases that lost the player's game before, and the two-device case. Each starts the
/// game on damaged files, takes back what it offers, saves, and finds the game, its files and its cloud copies whole.
/// </summary>
public sealed class SavedFileDamageJourneys : IDisposable
{
    private readonly DamageMatrix matrix = new(DamageMatrix.DefaultProfile());

    public void Dispose() => matrix.Dispose();

    public static TheoryData<string, string> Damaged =>
        new()
        {
            // Only the cloud holds the cards: it offers them, and no empty collection goes over it.
            { "miscartas.dat+miscartas.dat.bk+miscartas.dat.tmp", "zeros" },
            // The copy that the last save wrote stands in for both.
            { "miscartas.dat+miscartas.dat.bk", "short" },
            { "misdatos.dat+misdatos.dat.bk+cloud/misdatos.dat.save", "noise" },
            // Well formed, but not a game the player had: the backup, then the cloud.
            { "misdatos.dat", "wrong" },
            { "misdatos.dat+misdatos.dat.bk+misdatos.dat.tmp", "stripped" },
            { "miscartas.dat", "wrong" },
        };

    [GameTheory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_saved_file_loses_nothing_that_the_player_had(string files, string way) =>
        Assert.Null(matrix.Check(new DamageCase(files.Split('+'), way)));

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_older_device_asks_before_its_game_replaces_newer_progress_in_the_cloud(bool recordDamaged) =>
        Assert.Null(matrix.TwoDevices(recordDamaged));
}
