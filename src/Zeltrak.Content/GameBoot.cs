namespace Zeltrak.Content;

/// <summary>Starts the game, with or without a window.</summary>
public static class GameBoot
{
    private static bool registered;

    /// <summary>Makes every asset, template and scene known by its path. Nothing is built yet.</summary>
    public static void RegisterContent()
    {
        if (registered)
            return;
        registered = true;
        foreach (var pack in Implementations.Of<IContentPack>(typeof(GameBoot).Assembly))
            pack.Register();
    }

    /// <summary>Readies the content and the services, on the user's usual data folder unless another is given.</summary>
    public static void Prepare(string? dataFolder)
    {
        RegisterContent();
        PlatformServices.Start(dataFolder);
    }

    /// <summary>Prepares the game and begins it.</summary>
    public static void Start(string? dataFolder)
    {
        Prepare(dataFolder);
        GraphicsLevel.Apply();
        LoadFirstScene();
    }

    /// <summary>Asks for the scene with the lowest build index.</summary>
    public static void LoadFirstScene()
    {
        if (SceneLoader.All.FirstOrDefault() is { } first)
            SceneLoader.Load(first.Name);
    }
}
