namespace Zeltrak.Content.Screens.Shop;

/// <summary>Pictures of the reward screen's crate models, for the shop's tiles and the timed stack.</summary>
public static class CratePictures
{
    /// <summary>Classic, rare and epic, by crate type.</summary>
    public static readonly string[] Models = ["classic", "rare", "epic"];

    private static readonly Dictionary<(string, int), Snapshot> Taken = [];

    /// <summary>A picture of a crate's model, drawn once when it is first shown. The models are in centimetres.</summary>
    public static Snapshot Of(string model, int size)
    {
        if (Taken.TryGetValue((model, size), out var picture) && !picture.IsDestroyed)
            return picture;
        return Taken[(model, size)] = new Snapshot(size, size)
        {
            Name = Crates.Folder + model,
            Subject = () => Template.At(Crates.Folder + model).Make(),
            Eye = new Vector3(135f, 120f, -210f),
            Target = new Vector3(0f, 30f, 0f),
            FieldOfView = 30f,
        };
    }

    public static Sprite SpriteOf(int type, int size) => new(Of(Models[Math.Clamp(type, 0, Models.Length - 1)], size));
}
