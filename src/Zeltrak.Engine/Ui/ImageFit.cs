namespace Zeltrak.Engine.Ui;

public enum ImageFit
{
    /// <summary>Fills the rectangle. A sprite with a border keeps the size of its corners.</summary>
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Inside,

    /// <summary>Keeps its shape and covers the rectangle; the rest is cut off.</summary>
    Cover,
}
