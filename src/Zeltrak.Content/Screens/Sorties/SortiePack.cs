namespace Zeltrak.Content.Screens.Sorties;

internal sealed class SortiePack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register(MenuScenes.Main, 2, SortieList.Build);
    }
}
