using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.SetPieces;

/// <summary>Lays out the short missions in the city that each show one set piece.</summary>
internal sealed class SetPieceTrials : IContentPack
{
    public void Register()
    {
        MissionScene.Lay("manned_turret", Turret);
        MissionScene.Lay("mine", level => level.Fight(Checkpoint).Cover.Mine(2.2f, 5f));
        MissionScene.Lay("doors", Gates);
    }

    private static void Turret(Level level)
    {
        level.Fight(Checkpoint).Cover.Turret();
        level.Fight(Crossing);
    }

    private static void Gates(Level level)
    {
        var fight = level.Fight(Checkpoint);
        fight.Switch(0f, 9.5f, fight.Door(2.9f, 11));
        fight.Cover.Opens(fight.Door(-2.9f, 11), after: 1f);
    }
}
