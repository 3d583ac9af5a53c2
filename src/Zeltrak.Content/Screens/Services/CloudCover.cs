/*
 * Registers a function that paints the cover under the storage's path, choosing the colour of each
 * point by testing whether it lies on the letter.
 */
namespace Zeltrak.Content.Screens.Services;

/// <summary>The tiny cover picture of the cloud saved games: an amber Z on the backdrop's blue.</summary>
public sealed class CloudCover : IContentPack
{
    private const int Pixels = 10;
    private const float Margin = 0.1f;
    private const float Stroke = 0.2f;

    private static readonly Color Letter = new(1f, 0.69f, 0.13f);
    private static readonly Color Ground = new(0.04f, 0.07f, 0.13f);

    public void Register() =>
        AssetStore.Register(
            GPGStorageImpl.CoverImagePath,
            () => Texture.Paint(Pixels, Pixels, (u, v) => IsOnLetter(u, v) ? Letter : Ground)
        );

    /// <summary>
    /// Inside the margin, the bars are v below 0.3 or above 0.7, and the diagonal is where u and v
    /// differ by less than 0.15.
    /// </summary>
    private static bool IsOnLetter(float u, float v) =>
        u is > Margin and < 1 - Margin
        && v is > Margin and < 1 - Margin
        && (v is < Margin + Stroke or > 1 - Margin - Stroke || MathF.Abs(u - v) < Stroke * 0.75f);
}
