/*
 * Ties scene names, template paths and one picture path to the functions that build them; Register
 * hands those functions over without calling them itself.
 */
namespace Zeltrak.Content.Screens.Cards;

/// <summary>The skills menu, the equipment and perk scenes, the card screens and the heroes' menu models.</summary>
internal sealed class CardsPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(MenuScenes.Team, 5, SkillsMenu.Build);
        SceneLoader.Register(MenuScenes.Characters, 6, EquipmentScene.Build);
        SceneLoader.Register(MenuScenes.Perks, 7, PerksScene.Build);
        Template.Register(CanvasUICardMissionInfo.TemplatePath, CardDetailPanel.Build);
        Template.Register(CanvasUINuevoPersonaje.TemplatePath, CharacterDetail.Build);
        Template.Register(CanvasUIMenuPerk.TemplatePath, PerkPopup.Build);
        // One builder serves both paths, so a lambda supplies the heading and icon of each.
        Template.Register(UnlockAnnouncement.CharacterPath, () => UnlockAnnouncement.Build("NEW CHARACTER!", "person"));
        Template.Register(UnlockAnnouncement.WeaponPath, () => UnlockAnnouncement.Build("NEW WEAPON!", "aim"));
        Picture.Register(
            CartaUI.HiddenCardPath,
            () => SvgTexture.SpriteOf(ContentFolder.ReadText("art/cards/hiddencard.svg")).Texture
        );
        // Each pass has its own person variable, so each lambda keeps its squad member; one
        // variable shared between passes would leave them all with the last.
        foreach (var person in People.Squad)
            Template.Register(MenuFigures.PathOf(person), () => MenuFigures.Build(person));
    }
}
