namespace Zeltrak.Engine.Ui;

/// <summary>The UI's part of a frame. It does not depend on the time scale.</summary>
internal static class UiSystem
{
    public static void ReadInput()
    {
        Canvas.Sort();
        TextField.Focused?.ReadKeys();
        if (Keyboard.WasPressed(Key.Enter) && Button.PressEnter())
            Keyboard.Swallow(Key.Enter);
        Pointer.Step();
    }

    public static void LayOut()
    {
        GlyphAtlas.EmptyIfNearlyFull();
        for (var i = 0; i < Canvas.BackToFront.Count; i++)
        {
            var canvas = Canvas.BackToFront[i];
            canvas.Fit();
            if (canvas.Root == canvas || !canvas.Root.IsRunning)
                UiLayout.Refresh(canvas.Object);
        }
    }
}
