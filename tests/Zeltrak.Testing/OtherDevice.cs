using System.Text;

namespace Zeltrak.Testing;

/// <summary>Another machine of the same player, as the cloud saves show it to this one.</summary>
public static class OtherDevice
{
    /// <summary>Writes a cloud save as the other machine would, and runs the frames its answer takes.</summary>
    public static void Upload(string name, string text)
    {
        var cloud = PlatformServices.Cloud;
        cloud.Open(
            name,
            (_, save) => cloud.Commit(save!, new("Other PC", TimeSpan.Zero, [0]), Encoding.UTF8.GetBytes(text), (_, _) => { })
        );
        Frames.Run(2);
    }

    /// <summary>The text of a cloud save, as this machine's cloud folder holds it.</summary>
    public static string CloudText(string name) => File.ReadAllText(Scratch.PathOf($"cloud/{name}.save"));
}
