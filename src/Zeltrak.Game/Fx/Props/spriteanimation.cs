namespace Zeltrak.Game.Fx.Props;

/// <summary>Plays sprites on an image as a flip book, for ever.</summary>
public sealed class spriteanimation : Component
{
    public Sprite[] sprites = [];
    public required Image image;

    /// <summary>Seconds for each sprite.</summary>
    public float animationSpeed;

    protected override void OnStart() => Run(Flip());

    private IEnumerator Flip()
    {
        while (sprites.Length > 0)
            foreach (var sprite in sprites)
            {
                image.Sprite = sprite;
                yield return Wait.Seconds(animationSpeed);
            }
    }
}
