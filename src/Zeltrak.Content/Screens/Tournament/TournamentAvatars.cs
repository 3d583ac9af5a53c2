namespace Zeltrak.Content.Screens.Tournament;

/// <summary>The portraits a player can show on the leaderboards: the squad and the people of the occupied city, from their models.</summary>
public static class TournamentAvatars
{
    public const string Folder = "Pictures/Avatars/";

    /// <summary>Everyone whose face may stand for a player.</summary>
    public static IReadOnlyList<Person> People { get; } = [.. Figures.People.Squad, .. Figures.People.Civilians];

    public static IReadOnlyList<Picture> All => field ??= [.. People.Select(person => AssetStore.Load<Picture>(PathOf(person)))];

    public static string PathOf(Person person) => Folder + "avatar_" + Figures.People.KeyOf(person);

    public static void Register()
    {
        foreach (var person in People)
            Picture.Register(PathOf(person), () => Photographer.Face(person));
    }
}
