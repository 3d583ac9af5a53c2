namespace Zeltrak.Platform.Adverts;

public enum AdvertResult
{
    Failed,
    Skipped,

    /// <summary>Watched to the end, which earns the reward.</summary>
    Finished,
}
