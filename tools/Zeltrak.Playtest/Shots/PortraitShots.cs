/*
 * Photographs people and weapons through the Photographer's functions and lays each kind out on a
 * sheet of its own.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The pictures that are rendered from the models for cards and menus.</summary>
public sealed class PortraitShots : IShotSet
{
    public string Name => "portraits";

    public void Take(Studio studio)
    {
        Sheet(studio, "faces", 4, People.Squad, Photographer.Face);
        // Takes everyone outside the squad, so that with "faces" each person appears on one of the
        // two sheets.
        Sheet(studio, "other-faces", 6, Enum.GetValues<Person>().Except(People.Squad), Photographer.Face);
        Sheet(studio, "hero-cards", 4, People.Squad, Photographer.Card);
        Sheet(studio, "weapon-cards", 8, Armoury.SquadWeapons, Photographer.Card);
        Sheet(studio, "briefings", 3, People.Squad, Photographer.Briefing);
    }

    private static void Sheet<T>(Studio studio, string name, int columns, IEnumerable<T> subjects, Func<T, Snapshot> photograph)
    {
        // Sheets share this width whatever their columns: 4 give cells of 420, 8 give 210.
        const int sheetWidth = 1680;
        // Leaves before any subject is photographed, so an unwanted sheet costs no rendering.
        if (!studio.Wants(name))
            return;
        using var sheet = studio.Sheet(name, columns, sheetWidth / columns);
        foreach (var subject in subjects)
            sheet.Add($"{subject}", photograph(subject).Read());
    }
}
