namespace Zeltrak.Platform.Films;

/// <summary>
/// The root component of a film: a small scene that can be posed at any moment of its running time. Its template is
/// registered at <see cref="PathOf"/> its file name, and it is built around its own object, which the player moves off stage.
/// </summary>
public abstract class Film : Component
{
    /// <summary>What it sees is the film's picture.</summary>
    public required Camera Camera;

    /// <summary>The running time, in seconds.</summary>
    public required float Seconds;

    public static string PathOf(string fileName) => "Films/" + Path.GetFileName(fileName);

    /// <summary>Poses the scene. The time may jump either way, so the pose must follow from it alone.</summary>
    public abstract void ShowAt(float seconds);

    /// <summary>Called when playing starts, stops, jumps or changes its volume (0 to 1), for a film that has sound.</summary>
    public virtual void SyncSound(bool playing, float seconds, float volume) { }
}
