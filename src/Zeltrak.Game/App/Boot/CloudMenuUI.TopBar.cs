namespace Zeltrak.Game.App.Boot;

// Where the cloud panel meets the top bar.
public sealed partial class CloudMenuUI
{
    partial void RegisterBack()
    {
        // SURFACE
    }

    private partial void StepBack()
    {
        // SURFACE
        OnBack();
    }

    static partial void RefreshTopBar()
    {
        // SURFACE
    }
}
