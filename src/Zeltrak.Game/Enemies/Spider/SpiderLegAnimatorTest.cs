namespace Zeltrak.Game.Enemies.Spider;

/// <summary>For authoring: lets a leg step over and over.</summary>
public sealed class SpiderLegAnimatorTest : Component
{
    public required SpiderLegAnimator AnimatorToTest;

    /// <summary>Its forward axis is the direction of the walk.</summary>
    public required SceneObject Target;

    /// <summary>In seconds.</summary>
    public float WaitBetweenAnims = 1f;

    protected override void OnStart() => Run(Step());

    private IEnumerator Step()
    {
        yield return Wait.Seconds(Dice.Value);
        while (true)
        {
            yield return Wait.Seconds(WaitBetweenAnims);
            AnimatorToTest.PlayScoopAnimation(Target.Forward);
            yield return AnimatorToTest.UntilIdle();
            yield return Wait.Seconds(WaitBetweenAnims);
            AnimatorToTest.PlayStep1Animation(Target.Forward);
            yield return Wait.Seconds(WaitBetweenAnims);
            AnimatorToTest.PlayStepAnimation(Target.Forward);
            yield return AnimatorToTest.UntilIdle();
        }
    }
}
