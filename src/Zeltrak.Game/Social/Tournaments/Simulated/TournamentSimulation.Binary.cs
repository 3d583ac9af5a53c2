namespace Zeltrak.Game.Social.Tournaments.Simulated;

// The tree forms of the tournament and the population in the compact binary form, under the same file names.
// The game uses the text files; a file written in one form cannot be read as the other.
public sealed partial class TournamentSimulation
{
    public void savebinary(bool remote)
    {
        if (tournament is null)
            return;
        var bytes = JsonTreeBinary.Write(UserGenerator.SerializeSimulation(tournament));
        StorageUtils.WriteAllBytesLocal(UserGenerator.TOURNAMENT_FILENAME, bytes);
        if (remote)
            StorageUtils.WriteAllBytesRemote(UserGenerator.TOURNAMENT_FILENAME, bytes);
    }

    public void loadlocalbinary() => LoadBinary(StorageUtils.ReadAllBytesLocal(UserGenerator.TOURNAMENT_FILENAME));

    public void loadremotebinary() => LoadBinary(StorageUtils.ReadAllBytesRemote(UserGenerator.TOURNAMENT_FILENAME));

    public void saveusersbinary(FakeUsersList list, bool remote) =>
        StorageUtils.WriteAllBytesLocal(
            UserGenerator.USER_GENERATED_FILENAME,
            JsonTreeBinary.Write(UserGenerator.SerializeUsers(list))
        );

    /// <exception cref="InvalidDataException">The file holds no population tree.</exception>
    public FakeUsersList loadusersbinary() =>
        UserGenerator.LoadUsers(
            JsonTreeBinary.Read(StorageUtils.ReadAllBytesLocal(UserGenerator.USER_GENERATED_FILENAME))
                ?? throw new InvalidDataException("No population in the file")
        );

    private void LoadBinary(byte[] bytes)
    {
        var tree = JsonTreeBinary.Read(bytes) ?? throw new InvalidDataException("No tournament in the file");
        tournament = UserGenerator.LoadSimulation(tree, users ?? new FakeUsersList(), rng ??= UserGenerator.FreshGenerator());
    }
}
