namespace Zeltrak.Engine.Ui;

public static class UiExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>The object's UI rectangle; one of 100 by 100 is added when it has none.</summary>
        public UiRect Rect => UiRect.Of(owner);
    }
}
