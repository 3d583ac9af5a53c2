namespace Zeltrak.Engine.Ui;

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The place as shares of the width and height, from the bottom left.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1f - (int)alignment / 3 / 2f);
    }
}
