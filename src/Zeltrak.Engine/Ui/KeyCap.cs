namespace Zeltrak.Engine.Ui;

/// <summary>
/// The cap of the key that a control answers to, hung under the control. Its top stands a little over the control's lower
/// edge, whatever the cap's height, so that the two read as one control and not as two stacked.
/// </summary>
public sealed class KeyCap : UiComponent
{
    /// <summary>How far the cap's top stands over the control's lower edge, in its canvas's units.</summary>
    public const float Overlap = 6f;

    /// <summary>The most of its own height by which a cap may stand on its control.</summary>
    public const float MostOnControl = 0.3f;

    /// <summary>How far below the control's lower edge the cap's own lower edge goes.</summary>
    public static float Drop(float capHeight) => capHeight - Overlap;
}
