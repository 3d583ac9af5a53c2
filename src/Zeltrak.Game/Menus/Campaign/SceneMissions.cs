namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The bootstrap of the campaign map's scene.</summary>
public sealed class SceneMissions : Component
{
    private const float TopBarDelay = 0.25f;

    public CanvasUIMissions? mymissions;

    protected override void OnStart()
    {
        mymissions ??= Scene.Find<CanvasUIMissions>() ?? Template.At(CanvasUIMissions.TemplatePath).Make<CanvasUIMissions>();
        CallAfter(TopBarDelay, MenuUpper);
    }

    public void MenuUpper()
    {
        // SURFACE
    }
}
