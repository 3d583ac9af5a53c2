namespace Zeltrak.Content.Screens.Hud;

internal sealed class HudPack : IContentPack
{
    public void Register() => Template.Register("GarrovarPrefabs/CanvasCover", MissionHud.CoverSign);
}
