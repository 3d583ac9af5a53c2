namespace Zeltrak.Game.Enemies.Common;

/// <summary>What the machines do alike with their health bars.</summary>
public static class HealthBars
{
    /// <summary>The share of its health that something has lost. What never had any has lost it all.</summary>
    public static float ShareLost(float health, float fullHealth) => fullHealth > 0f ? 1f - health / fullHealth : 1f;

    /// <summary>Shows the share of health lost, beside the level that the owner's full health stands for.</summary>
    public static void ShowLoss(this CanvasEnemy bar, float shareLost, float fullHealth) =>
        bar.updateText(shareLost, FormattableString.Invariant($"Lv{Garrovar.levelenemy(fullHealth)}"));

    /// <summary>Brings a retired bar back, for an owner that is used again.</summary>
    public static void Restore(this CanvasEnemy bar) => (bar.isDamaged, bar.Object.Active) = (false, true);

    /// <summary>Shows as many of a machine's damage effects as the share of health that it has lost.</summary>
    public static void ShowShare(this SceneObject[] effects, float shareLost)
    {
        foreach (var effect in effects.Take(float.CeilingToInt(shareLost * effects.Length)))
            Visibility.Show(effect);
    }
}
