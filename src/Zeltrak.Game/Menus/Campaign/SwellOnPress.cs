namespace Zeltrak.Game.Menus.Campaign;

/// <summary>
/// Answers a press on a picture that does nothing by itself by swelling the control that leads on, twice, so that the player
/// sees where to press: the results' reward cards turn over only on the reward screen that their continue opens.
/// </summary>
public sealed class SwellOnPress : Component, IPointerClick, IDecoration
{
    /// <summary>Seconds of one swell, out and back.</summary>
    private const float SwellSeconds = 0.3f;
    private const int Swells = 2;

    /// <summary>How much larger the control grows at the top of a swell, as a share of its size.</summary>
    private const float Growth = 0.14f;

    public required SceneObject Onward;

    private Vector3 restingScale = Vector3.One;
    private bool swelling;

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (swelling || !Onward.IsAlive || !Onward.ActiveInTree)
            return;
        restingScale = Onward.LocalScale;
        Run(Swell());
    }

    /// <summary>The control's scale now, as a share of its scale at rest; 1 while it does not swell.</summary>
    public float Swollen => swelling && restingScale.X != 0f ? Onward.LocalScale.X / restingScale.X : 1f;

    private IEnumerator Swell()
    {
        swelling = true;
        for (var elapsed = 0f; elapsed < SwellSeconds * Swells; elapsed += Time.UnscaledDelta)
        {
            var phase = elapsed / SwellSeconds % 1f;
            Onward.LocalScale = restingScale * (1f + Growth * MathF.Sin(phase * MathF.PI));
            yield return null;
        }
        Onward.LocalScale = restingScale;
        swelling = false;
    }

    protected override void OnDisable()
    {
        if (!swelling)
            return;
        Onward.LocalScale = restingScale;
        swelling = false;
    }
}
