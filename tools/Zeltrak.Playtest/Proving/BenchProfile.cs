namespace Zeltrak.Playtest.Proving;

/// <summary>The prepared player whose menus the bench measures.</summary>
public static class BenchProfile
{
    /// <summary>A player with every menu open.</summary>
    public const string Veteran = "hub-veteran";

    /// <summary>Copies a prepared profile into a new folder, which the caller removes.</summary>
    public static string Copy(string name)
    {
        var source =
            Monkey.Monkey.Profiles().FirstOrDefault(folder => Path.GetFileName(folder) == name)
            ?? throw new DirectoryNotFoundException($"The prepared profile '{name}' is missing");
        var copy = Directory.CreateTempSubdirectory("zeltrak-bench-").FullName;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
