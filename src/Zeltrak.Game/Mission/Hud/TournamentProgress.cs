namespace Zeltrak.Game.Mission.Hud;

/// <summary>The crown bar of a tournament match.</summary>
public sealed class TournamentProgress : Component
{
    /// <summary>The bar's two ends.</summary>
    public required SceneObject refPointA,
        refPointB;

    /// <summary>The mark that each crown is copied from.</summary>
    public required TournamentProgressPoint CrownPoint;

    /// <summary>Spacings and a mark kept with the bar's layout; the crowns are spaced by the bar's ends alone.</summary>
    public float Sep1,
        Sep2;
    public TournamentProgressPoint? progressPoints;

    public List<TournamentProgressPoint> currentPoints = [];

    /// <summary>Spaces the crowns evenly, the last one at the bar's end.</summary>
    public void BuildProgressBar(int points, int crowns)
    {
        currentPoints.Clear();
        var (start, end) = (refPointA.LocalPosition.X, refPointB.LocalPosition.X);
        var height = CrownPoint.Point.Object.LocalPosition.Y;
        for (var crown = 1; crown <= crowns; crown++)
        {
            var mark = CrownPoint.Object.Copy(Object).Require<TournamentProgressPoint>();
            mark.Point.Object.LocalPosition = new(start + crown * (end - start) / crowns, height, 0f);
            mark.Object.Active = true;
            mark.SetCompleted(false);
            currentPoints.Add(mark);
        }
    }

    /// <summary>Lights the marks that are reached and records the crowns among them.</summary>
    public void UpdateProgressBar(float progress)
    {
        var reached = float.FloorToInt(float.Clamp01(progress) * currentPoints.Count);
        var crowns = 0;
        for (var i = 0; i < reached; i++)
        {
            currentPoints[i].SetCompleted(true);
            if (currentPoints[i].IsCrown)
                crowns++;
        }
        TournamentMissionTempData.Crowns = crowns;
    }
}
