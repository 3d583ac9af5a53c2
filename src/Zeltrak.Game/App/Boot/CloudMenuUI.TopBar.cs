namespace Zeltrak.Game.App.Boot;

// Where the cloud panel meets the top bar and its back steps.
public sealed partial class CloudMenuUI
{
    partial void RegisterBack()
    {
        UIUpper ??= CanvasUIUpper.instance;
        UIUpper.IfAlive()?.show_backButton(this);
    }

    private partial void StepBack()
    {
        UIUpper ??= CanvasUIUpper.instance;
        if (UIUpper.IsAlive)
            UIUpper!.Back();
        else
            OnBack();
    }

    static partial void RefreshTopBar() => CanvasUIUpper.instance?.UpdateValues();
}
