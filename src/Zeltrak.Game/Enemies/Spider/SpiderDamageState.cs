namespace Zeltrak.Game.Enemies.Spider;

/// <summary>The predicted damage of a spider, under a name of its own.</summary>
public sealed class SpiderDamageState : DamageState;
