namespace Zeltrak.Game.Enemies.Common;

/// <summary>The screen's answer to a kill.</summary>
public static class KillFlourish
{
    // The moment of slow motion: its time scale, and its delay and length in real seconds.
    private const float TimeScale = 0.2f;
    private const float SlowDelay = 0.1f;
    private const float SlowLength = 0.3f;

    public static void Flash(SceneController? director)
    {
        if (director?.mymegafilter.IfAlive() is not { } filter)
            return;
        filter.FogonazoBloom(0.5f, 1.5f);
        filter.Fogonazo(0.35f, 0.15f);
    }

    /// <summary>The final shot has a slow motion of its own.</summary>
    public static void SlowDown(SceneController? director, PlayerControl? player)
    {
        if (player.IfAlive()?.lanzarbalafinal != true)
            director?.mytimescaling.IfAlive()?.ChangeTimeOn(TimeScale, SlowDelay, SlowLength);
    }
}
