namespace Zeltrak.Game.Menus.Main;

/// <summary>
/// Which menu screens the campaign has opened. The hub's tiles, the bar's tabs and every button that leads to a screen ask
/// here, so that a screen shown as locked is locked on every way in, and a press on its way in says which mission opens it.
/// </summary>
public static class MenuLocks
{
    public const string LockTextKey = "unlock after mission";
    private const string NumberPlace = "{0}";

    public const string TeamKey = "mission_4_obj_0";
    public const string MarketKey = "mission_5_obj_0";
    public const string CardsKey = "mission_8_obj_0";
    public const string TasksKey = "mission_6_obj_0";

    /// <summary>The store tab opens with the equipment.</summary>
    public const string StoreKey = TeamKey;

    /// <summary>The key whose first objective opens the tournament, by test group.</summary>
    public static string TournamentKey =>
        Garrovar.isUserWithABTest_MissionsC ? "mission_desert_12_obj_0"
        : Garrovar.isUserWithABTest_BigBalance01 ? "mission_trendesierto_5_obj_0"
        : CardsKey;

    /// <summary>The mission named in the tournament's lock text, by test group.</summary>
    public static string TournamentLockSuffix =>
        Garrovar.isUserWithABTest_MissionsC ? " 3-12"
        : Garrovar.isUserWithABTest_BigBalance01 ? " 2-5"
        : " 8";

    /// <summary>A value counts only when it is exactly 1.</summary>
    public static bool IsOpen(string key) => SavedData.LoadInt(key, 0) == 1;

    /// <summary>The key that opens a menu scene, or none for a scene that is always open.</summary>
    public static string? OpenedBy(string scene) =>
        scene switch
        {
            MenuScenes.Team => TeamKey,
            MenuScenes.Market => MarketKey,
            MenuScenes.Perks or MenuScenes.Events => CardsKey,
            MenuScenes.Tournament => TournamentKey,
            _ => null,
        };

    public static bool IsSceneOpen(string scene) => OpenedBy(scene) is not { } key || IsOpen(key);

    /// <summary>The mission, as the lock text appends it, that a key stands for: " 4" for "mission_4_obj_0".</summary>
    public static string Suffix(string key) =>
        key == TournamentKey ? TournamentLockSuffix
        : key.Split('_') is [_, var number, _, _] && int.TryParse(number, out _) ? " " + number
        : "";

    /// <summary>
    /// The lock text with the mission that opens the entry. A language puts the number where its sentence wants it, at "{0}";
    /// a text without that place has the number after it.
    /// </summary>
    public static string LockText(string text, string suffix) =>
        text.Contains(NumberPlace, StringComparison.Ordinal) ? text.Replace(NumberPlace, suffix.Trim()) : text + suffix;

    /// <summary>"Unlock after mission 5", in the current language.</summary>
    public static string LockTextFor(string key) => LockText(LoadLanguage.gettext(LockTextKey), Suffix(key));

    /// <summary>
    /// The lock text of a campaign mission that the win of mission <paramref name="number"/> of <paramref name="chapter"/>
    /// opens: "Unlock after mission 4" in the first chapter, as the hub names its missions, "… 2-5" in the others.
    /// </summary>
    public static string LockTextAfter(int chapter, int number) =>
        LockText(LoadLanguage.gettext(LockTextKey), chapter <= 1 ? $" {number}" : $" {chapter}-{number}");

    /// <summary>
    /// True when the key's mission is not yet won; then a toast says which mission opens it, under the thing that was
    /// pressed when one is given, where the player looks for the answer, or beside it (or beside <paramref name="orBeside"/>,
    /// what holds it) where the screen leaves no room under it: never over it, which would hide the name and the lock of
    /// what he pressed.
    /// </summary>
    public static bool Refuses(string key, UiRect? pressed = null, UiRect? orBeside = null)
    {
        if (IsOpen(key))
            return false;
        var notice = CanvasUISMS.Show(LockTextFor(key));
        if (pressed is not null)
            notice.Beside(pressed, orBeside);
        return true;
    }

    /// <summary>True when the scene is still locked; then a toast says which mission opens it, as <see cref="Refuses"/>.</summary>
    public static bool RefusesScene(string scene, UiRect? pressed = null) => OpenedBy(scene) is { } key && Refuses(key, pressed);
}
