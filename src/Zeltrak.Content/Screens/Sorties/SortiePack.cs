/*
 * Registers the mission list as the campaign scene, at index 3.
 */
namespace Zeltrak.Content.Screens.Sorties;

internal sealed class SortiePack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(MenuScenes.Campaign, 3, SortieList.Build);
    }
}
