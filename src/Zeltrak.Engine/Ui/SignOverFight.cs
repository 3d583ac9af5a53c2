namespace Zeltrak.Engine.Ui;

/// <summary>
/// A sign drawn on a screen over the fight, as one that points at a grenade: it keeps off the panels and the controls that the
/// screens show (<see cref="UiProbe.PanelsAndControls"/>), since a sign laid on the health bars or the perk cards reads as
/// part of them, and the layout reading tells one that lies on them.
/// </summary>
public sealed class SignOverFight : UiComponent
{
    private static readonly List<SignOverFight> Running = [];

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The signs shown now, each with what it draws, in pixels from the bottom left.</summary>
    public static IEnumerable<(SignOverFight Sign, List<Maths.Rect> Parts)> Shown()
    {
        foreach (var sign in Running)
        {
            if (!sign.Object.ActiveInTree || UiGroup.ShownAlpha(sign.Object) < 0.05f)
                continue;
            yield return (sign, Parts(sign.Object));
        }
    }

    /// <summary>
    /// What a sign draws, as it was last laid out, in pixels from the bottom left: its ring, the badge above it and its arrow as
    /// turned, whose corners reach past the ring's square.
    /// </summary>
    public static List<Maths.Rect> Parts(SceneObject sign)
    {
        List<Maths.Rect> parts = [];
        foreach (var image in sign.GetAllInChildren<Image>())
            if (image.IsRunning && image.Alpha * UiGroup.Over(image.Object).Alpha >= 0.05f)
                parts.Add(UiProbe.OnScreen(image.Object));
        return parts;
    }
}
