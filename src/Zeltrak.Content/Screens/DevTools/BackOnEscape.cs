namespace Zeltrak.Content.Screens.DevTools;

/// <summary>Leaves a screen that has no back stack of its own when Escape is pressed.</summary>
public sealed class BackOnEscape : Component
{
    public required Action Back;

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Back();
    }
}
