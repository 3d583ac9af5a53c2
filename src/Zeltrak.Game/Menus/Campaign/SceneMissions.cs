namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The bootstrap of the campaign map's scene.</summary>
public sealed class SceneMissions : Component
{
    private const float TopBarDelay = 0.25f;

    public CanvasUIMissions? mymissions;
    public CanvasUIUpper? myupper;

    protected override void OnStart()
    {
        mymissions ??= Scene.Find<CanvasUIMissions>() ?? Template.At(CanvasUIMissions.TemplatePath).Make<CanvasUIMissions>();
        CallAfter(TopBarDelay, MenuUpper);
    }

    /// <summary>Registers the map with the top bar only when this made the bar.</summary>
    public void MenuUpper()
    {
        if ((myupper = CanvasUIUpper.instance) is not null)
            return;
        myupper = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        if (mymissions.IsAlive)
            myupper.show_backButton(mymissions!);
    }
}
