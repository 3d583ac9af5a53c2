namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Holds the spider tank's health bars and props together in one place.</summary>
public sealed class SpiderTankController : Component
{
    public SceneController? myscenecontroller;
    public PlayerControl? myplayercontroller;
    public CanvasEnemy? mycanvasEnemy;
    public CanvasEnemy? mycanvasEnemyLeftLeg1;
    public CanvasEnemy? mycanvasEnemyRightLeg1;
    public CanvasEnemy? mycanvasEnemyLeftLeg2;
    public CanvasEnemy? mycanvasEnemyRightLeg2;
    public CanvasEnemy? mycanvasEnemyCentral;

    /// <summary>The props that belong to it.</summary>
    public List<DestructionSimple> destructionAsociados = [];
}
