using static Zeltrak.Journeys.Tests.Troops.Drill;

namespace Zeltrak.Journeys.Tests.Troops;

public class SoldierMarkTests
{
    /// <summary>
    /// The screen has five marks. A sixth soldier who stepped out while five were worn never got his, even once one of the
    /// five had fallen: he stood unmarked in the open among marked men for as long as he lived. Those asked for beyond the
    /// five wait, and each mark that frees goes to the first of them.
    /// </summary>
    [GameFact]
    public void Soldiers_in_view_beyond_the_five_marks_wear_theirs_as_marks_free_in_the_order_they_showed()
    {
        const int Soldiers = 7;
        var squad = InALine(Soldiers, -6f, 2f);
        var marks = TargettingScreen._instance!.Targetting_clones;
        bool Shown(EnemyController soldier) =>
            OverlayMark.Following(marks, soldier.Head) is { isActive: true, render.Enabled: true };
        string Worn() => string.Concat(squad.Select(soldier => Shown(soldier) ? 'M' : '-'));

        Until(() => squad.Count(Shown) == 5);
        Frames.RunFor(2f);
        Assert.Equal("MMMMM--", Worn());

        squad[0].Hit(1000);
        Until(() => Shown(squad[5]));
        Assert.Equal("-MMMMM-", Worn());

        squad[1].Hit(1000);
        Until(() => Shown(squad[6]));
        Assert.Equal("--MMMMM", Worn());
    }
}
