namespace Zeltrak.Testing;

public static class Scratch
{
    /// <summary>An empty folder for this game test, removed when it ends.</summary>
    public static string Folder { get; internal set; } = "";

    public static string PathOf(string name) => Path.Combine(Folder, name);
}
