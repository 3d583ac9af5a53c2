namespace Zeltrak.Game.Tests.Tournaments;

public sealed class MatchNameTests
{
    /// <summary>A player without a nickname reads "You" in his own language on the match's scoreboard; one with a name reads it.</summary>
    [GameTheory]
    [InlineData(null, "ja", "あなた")]
    [InlineData("", "de", "Du")]
    [InlineData("Tester", "ja", "Tester")]
    public void The_player_is_named_in_his_language_until_he_picks_a_nickname(string? nickname, string language, string shown)
    {
        GameBoot.Prepare(Scratch.Folder);
        if (nickname != null)
            SavedData.SaveString("nickname", nickname);
        LoadLanguage.change_language_to(language);
        try
        {
            Assert.Equal(shown, PlayerDataHelper.ShownNickname);
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }
}
