namespace Zeltrak.Game.Menus.Cards;

/// <summary>A row of stars lit up to a level.</summary>
public sealed class uicharacterstarslevel : Component
{
    public List<SceneObject> starsOK = [];

    public void UpdateLevel(int newlevel)
    {
        for (var i = 0; i < starsOK.Count; i++)
            starsOK[i].Active = i < newlevel;
    }
}
