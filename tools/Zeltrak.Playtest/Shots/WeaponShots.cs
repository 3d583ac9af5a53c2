/*
 * Makes two contact sheets with a cell for each weapon: its side view alone, and a staged figure
 * aiming it. Either is skipped unless wanted, and the display is resized only for the second.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>Every weapon, alone and in hand.</summary>
public sealed class WeaponShots : IShotSet
{
    public string Name => "weapons";

    public void Take(Studio studio)
    {
        var weapons = Enum.GetValues<Weapon>();
        if (studio.Wants("alone"))
            using (var sheet = studio.Sheet("alone", cellWidth: 500))
                foreach (var weapon in weapons)
                    sheet.Add(weapon.ToString(), Photographer.Side(weapon).Read());

        if (!studio.Wants("in-hand"))
            return;
        Studio.Resize(640, 480);
        using var held = studio.Sheet("in-hand", columns: 5);
        foreach (var weapon in weapons)
        {
            studio.Stage(() =>
            {
                FigureShots.Field(new(-3.4f, 1.7f, -2), new(0, 1.35f, -0.3f), 17);
                Statue.Build(BearerOf(weapon), Stances.Braced.Holding(Armoury.HoldOf(weapon).Aimed), weapon).Root.Euler = new(
                    0,
                    180,
                    0
                );
            });
            held.Add(weapon.ToString());
        }
    }

    /// <summary>
    /// Weapons up to Overlord go round the squad in turn, the rest to a rifleman. With a squad of
    /// four, values 1 and 5 both give index 0; values must start at 1, as 0 would give -1.
    /// </summary>
    private static Person BearerOf(Weapon weapon) =>
        weapon <= Weapon.Overlord ? People.Squad[((int)weapon - 1) % People.Squad.Count] : Person.Rifleman;
}
