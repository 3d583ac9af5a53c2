namespace Zeltrak.Engine.Ui;

/// <summary>Sizes or places rectangles. A tree is sized on the way down and arranged on the way back up.</summary>
internal interface ILayout
{
    void SizeChildren();

    void Arrange();
}
