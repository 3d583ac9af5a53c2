namespace Zeltrak.Playtest.Authoring;

/// <summary>The content folder of the checkout, which the build copies beside the program for the game to read.</summary>
public static class ContentSource
{
    /// <summary>The checkout's content folder, or null when the program runs outside a checkout.</summary>
    public static string? Folder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Zeltrak.slnx")))
                folder = folder.Parent;
            return folder is null ? null : Path.Combine(folder.FullName, "content");
        }
    }
}
