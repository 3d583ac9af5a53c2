namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Where a spider is on its path.</summary>
public sealed class LinePatchNavigationData
{
    /// <summary>The share of the patch that lies behind it.</summary>
    public float t;

    public LinePatch? p;

    /// <summary>The patch's index, or -1.</summary>
    public int index = -1;

    public LinePath? path;

    public void LeavePatch() => (t, p, index) = (0f, null, -1);
}
