/*
 * Registers how the shared screens and pictures are built, under the paths by which other code
 * asks for them, so those paths must stay matched.
 */
namespace Zeltrak.Content.Screens.Common;

/// <summary>The shared dialogs, and the pictures of the loading screen and the VIP levels.</summary>
public sealed class CommonPack : IContentPack
{
    public void Register()
    {
        Template.Register(DialogModal.TemplatePath, () => Dialogs.Question());
        Template.Register(ErrorUI.TemplatePath, Dialogs.Error);
        Template.Register(CanvasUISMS.TemplatePath, Dialogs.Toast);
        RegisterPictures("art/loading", TipCards.PictureFolder);
        RegisterPictures("art/vip", "Pictures/Vip");
    }

    private static void RegisterPictures(string artFolder, string pictureFolder)
    {
        // The file name without its extension ends the picture's path, and each builder holds its
        // own file, since foreach makes a new variable per turn.
        foreach (var file in ContentFolder.Files(artFolder, "*.svg"))
            Picture.Register(
                $"{pictureFolder}/{Path.GetFileNameWithoutExtension(file)}",
                () => SvgTexture.SpriteOf(ContentFolder.ReadText(file)).Texture
            );
    }
}
