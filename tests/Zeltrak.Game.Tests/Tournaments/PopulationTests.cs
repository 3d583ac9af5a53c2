/*
 * Checks how a tournament's population is made from names, split into hard, medium and easy users,
 * named, and written to JSON and back. The tests feed the generator seeded or scripted random
 * numbers and shares with no spread, so the counts can be worked out exactly. Only the round trip
 * through a file needs the game's local storage, and it prepares that itself; the others work
 * purely in memory.
 */
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Tests.Tournaments;

public sealed class PopulationTests
{
    /// <summary>
    /// With the three parameters equal the curve has no width, so a draw gives the share itself and
    /// the group sizes below are exact.
    /// </summary>
    private static TriangleCurve Fixed(double share) => new(share, share, share);

    private static string Names(int count) => string.Join("\n", Enumerable.Range(0, count).Select(i => $"Name{i} Family{i}"));

    [Theory]
    [InlineData(12000, 10000)]
    [InlineData(3, 3)]
    public void A_name_list_gives_at_most_ten_thousand_named_users_and_two_thousand_anonymous_ones(int lines, int named)
    {
        // The list is cut at 10000 lines and the anonymous users are added after the cut, so 12000
        // lines give 12000 users and 3 lines give 2003.
        var users = UserGenerator.GenerateFakeUsers(new StringReader(Names(lines)), new Random(4), Fixed(0.1), Fixed(0.5));

        Assert.Equal(named + UserGenerator.ANONYMOUS_USERS, users.users.Count);
        // The prefix is nine characters long, so the rest of the name is the number. Sorted, the
        // numbers must form one unbroken run, which rules out duplicates. Only the first is drawn
        // from 2000 to 4999, so the last can reach 6998.
        var anonymous = users
            .users.Where(u => u.Name.StartsWith("ANONYMOUS"))
            .Select(u => int.Parse(u.Name[9..]))
            .Order()
            .ToList();
        Assert.Equal(UserGenerator.ANONYMOUS_USERS, anonymous.Count);
        Assert.InRange(anonymous[0], 2000, 4999);
        Assert.Equal(Enumerable.Range(anonymous[0], UserGenerator.ANONYMOUS_USERS), anonymous);
        Assert.All(users.users, u => Assert.InRange(u.TimeZone, 0, 23));
    }

    [Fact]
    public void The_medium_share_is_of_the_rest_from_a_list_and_of_all_from_names()
    {
        var fromList = UserGenerator.GenerateFakeUsers(new StringReader(Names(10000)), new Random(1), Fixed(0.1), Fixed(0.5));
        var fromNames = UserGenerator.GenerateFakeUsersFromNames(
            [.. Enumerable.Range(0, 12000).Select(i => $"N{i}")],
            new Random(1),
            Fixed(0.1),
            Fixed(0.5)
        );

        // From the list, 12000 users give 1200 hard, and half of the remaining 10800 is 5400
        // medium. From names, medium is half of all 12000, so 6000, which leaves 4800 easy.
        Assert.Equal((1200, 5400, 5400), (fromList.hard.Count, fromList.medium.Count, fromList.easy.Count));
        Assert.Equal((1200, 6000, 4800), (fromNames.hard.Count, fromNames.medium.Count, fromNames.easy.Count));
        Assert.All(fromList.hard, u => Assert.Equal((2, 2), (u.VIPLevel, u.PlayerLevel)));
        // The groups hold the same objects as the full list, with the hard users at its head.
        Assert.Same(fromList.hard[0], fromList.users[0]);
        Assert.Contains("N7", fromNames.users.Select(u => u.Name));
    }

    [Fact]
    public void A_hard_share_of_one_makes_every_user_hard()
    {
        // A share of 1.5 would ask for more than the three users there are. Hard is capped at
        // three, and medium gets nobody in spite of its share of a half.
        var users = UserGenerator.GenerateFakeUsersFromNames(["a", "b", "c"], new Random(1), Fixed(1.5), Fixed(0.5));
        Assert.Equal((3, 0, 0), (users.hard.Count, users.medium.Count, users.easy.Count));
    }

    // The words keep the order Ann, Lee, Moss through the shuffle when each swap draws the place it stands on.
    [Theory]
    [InlineData(0.0, 0.0, "Ann L.M.")]
    [InlineData(0.5, 0.4, "A Lee M")]
    [InlineData(0.0, 0.9, "A.L.Moss")]
    [InlineData(0.5, 0.9, "A L Moss")]
    public void Several_words_shrink_to_initials_around_the_one_kept_whole(double separator, double kept, string name) =>
        Assert.Equal(name, UserGenerator.generateName("  Ann Lee Moss ", new ScriptedRandom(0.9, 0.9, separator, kept)));

    /// <summary>
    /// An empty line is not refused: its name is the bare number.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("", "")]
    public void One_word_gets_a_number_from_2000_to_4999(string line, string start)
    {
        var name = UserGenerator.generateName(line, new Random(3));
        Assert.StartsWith(start, name);
        Assert.InRange(int.Parse(name[start.Length..]), 2000, 4999);
    }

    [Fact]
    public void A_triangular_draw_takes_the_upper_formula_at_the_mode_and_stays_in_its_bounds()
    {
        // With a = 0, b = 1 and c = 0.5, a draw of exactly 0.5 falls to the second formula: 1 - sqrt(0.5 * 0.5) = 0.5.
        Assert.Equal(0.5, UserGenerator.NextTriangular(new ScriptedRandom(0.5), 0, 1, 0.5), 12);
        var random = new Random(9);
        var draws = Enumerable.Range(0, 20000).Select(_ => UserGenerator.NextTriangular(random, 0, 1, 0)).ToList();
        Assert.All(draws, x => Assert.InRange(x, 0, 1));
        // With the mode at the lower bound the density falls evenly from 0 to 1, so the part below
        // 0.5 is 1 - 0.5 x 0.5 = 0.75. Over 20000 draws 0.02 either way is a wide margin.
        Assert.InRange(draws.Count(x => x < 0.5) / 20000.0, 0.73, 0.77);
    }

    [GameFact]
    public void Both_file_forms_give_the_population_back()
    {
        GameBoot.Prepare(Scratch.Folder);
        var users = UserGenerator.GenerateFakeUsers(new StringReader(Names(50)), new Random(2), Fixed(0.2), Fixed(0.3));
        StorageUtils.WriteAllTextLocal("users.json", UserGenerator.SerializeUsersListToJson(users));
        var read = UserGenerator.LoadUsersListFromJson("users.json")!;
        foreach (
            var (written, back) in new[]
            {
                (users.users, read.users),
                (users.hard, read.hard),
                (users.easy, read.easy),
                (users.medium, read.medium),
            }
        )
            Assert.Equal(
                written.Select(u => (u.Name, u.TimeZone, u.VIPLevel, u.PlayerLevel)),
                back.Select(u => (u.Name, u.TimeZone, u.VIPLevel, u.PlayerLevel))
            );

        // The tree form returns its users grouped as hard, medium, easy, so the expected order is
        // put together from the groups. PlayerLevel is compared for the text form above but not
        // here.
        var tree = UserGenerator.LoadUsers(JsonNode.Parse(UserGenerator.SerializeUsers(users).ToJsonString())!);
        Assert.Equal(
            users.hard.Concat(users.medium).Concat(users.easy).Select(u => (u.Name, u.TimeZone, u.VIPLevel)),
            tree.users.Select(u => (u.Name, u.TimeZone, u.VIPLevel))
        );
        // Well-formed JSON of the wrong shape gives null instead of an exception.
        Assert.Null(UserGenerator.ParseUsersList("[1, 2]"));
    }
}
