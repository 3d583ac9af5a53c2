namespace Zeltrak.Game.Combat.Controls;

/// <summary>What the two self-playing components share: they steer by the same input as a finger.</summary>
internal static class AutoAim
{
    private const float PollSeconds = 0.25f;

    public static IEnumerator WaitForPlay(SceneController director)
    {
        while (!director.isplayingmision)
            yield return Wait.Seconds(PollSeconds);
    }

    /// <summary>From the centre of the screen to a soldier's head, in pixels.</summary>
    public static Vector2 OffsetOf(EnemyController soldier, Camera camera) =>
        camera.WorldToScreen(soldier.Head.Position).XY - new Vector2(Display.Width / 2, Display.Height / 2);

    public static void Steer(PlayerControl player, Vector2 input) =>
        (player.posX, player.posY) = (player.posX + input.X, player.posY + input.Y);
}
