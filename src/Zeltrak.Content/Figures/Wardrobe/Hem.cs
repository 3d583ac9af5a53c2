namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>
/// The lower edges of things worn on the head: nine heights in centimetres above the head's joint, evenly spaced from the
/// forehead round to the nape. The eyes are at 11.5.
/// </summary>
internal static class Hem
{
    public static readonly float[] Short = [17.5f, 17.8f, 16.5f, 9.5f, 12, 8, 5, 4, 3.5f];
    public static readonly float[] Parted = [18.5f, 16.5f, 14, 8, 10, 6, 4, 3, 3];
    public static readonly float[] Bob = [14.4f, 14.8f, 13, 0.5f, 1.5f, 1, 2, 1.5f, 2];
    public static readonly float[] Long = [18.5f, 16, 12, -2, -3, -4, -6, -7, -7];
    public static readonly float[] Helmet = [15.4f, 15.4f, 15, 13.5f, 13, 10, 7.5f, 7, 7];
    public static readonly float[] FullHelmet = [14, 14, 13.6f, 6, 4, 3, 2.5f, 2, 2];
    public static readonly float[] Hood = [16.5f, 16, 13, -3, -6, -6, -6, -6, -6];
    public static readonly float[] Hat = [16.5f, 16.5f, 16, 15.5f, 15, 14.5f, 14, 13.5f, 13.5f];
}
