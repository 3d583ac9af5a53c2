namespace Zeltrak.Engine.Ui;

/// <summary>
/// Marks a picture that the player sits and watches over the whole screen: a story film, a comic, a mission's opening
/// camera flight, the loading screen. While one of them plays, the notices that float over the screens wait, so that they neither cover the
/// picture nor draw the eye from it, and they show once it has ended.
/// </summary>
public sealed class Cinema : Component
{
    private static readonly List<Cinema> Running = [];

    /// <summary>Whether it plays now; it plays for as long as it runs unless this says otherwise.</summary>
    [NotCopied]
    public Func<bool> Plays = static () => true;

    /// <summary>Whether any picture plays that a notice must not cover.</summary>
    public static bool Playing => Running.Any(cinema => cinema.Plays());

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
