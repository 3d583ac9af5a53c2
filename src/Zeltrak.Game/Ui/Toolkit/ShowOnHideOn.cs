namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Shows and hides the renderer on its object at set times.</summary>
public sealed class ShowOnHideOn : Component
{
    /// <summary>Seconds after the start.</summary>
    public float timeonShow;
    public float timeonHide = 10f;

    private Renderer myrenderer => Object.Require<Renderer>();

    public void show() => myrenderer.Enabled = true;

    public void hide() => myrenderer.Enabled = false;

    protected override void OnStart()
    {
        hide();
        CallAfter(timeonShow, show);
        CallAfter(timeonHide, hide);
    }
}
