namespace Zeltrak.Engine.Tests.Ui;

public class KeepsClearTests
{
    [GameFact]
    public void Notices_move_off_a_control_to_the_nearest_free_place_stack_and_go_back_home_once_hidden()
    {
        var screen = Bench.NewCanvas();
        var button = screen.Widget(new Button { Clicked = () => { } }).Object;
        button.Rect.Place(Alignment.BottomRight, Vector2.Zero, new Vector2(200f, 104f));
        var first = Notice("First");
        var second = Notice("Second");
        Frames.Run(2);

        // Above the button, on the grid of 8 through home, 8 clear of it; the second 8 above the first.
        Assert.Equal(new Rect(1280f - 8f - 160f, 112f, 160f, 32f), Area(first));
        Assert.Equal(new Rect(1280f - 8f - 160f, 152f, 160f, 32f), Area(second));
        Assert.Empty(UiProbe.LayoutFaults());

        first.Children[0].Active = false;
        button.Active = false;
        Frames.Run(2);

        Assert.Equal(new Rect(1280f - 8f - 160f, 8f, 160f, 32f), Area(first));
        Assert.Equal(new Rect(1280f - 8f - 160f, 152f, 160f, 32f), Area(second));
    }

    [GameFact]
    public void A_notice_follows_a_screen_that_opens_under_it_and_stays_where_no_place_is_free()
    {
        var notice = Notice("Saved");
        Frames.Run(2);
        Assert.Equal(8f, Area(notice).Y);

        var screen = Bench.NewCanvas();
        screen.Child(300f, 40f, Alignment.BottomRight).Add(new Label { Text = "LOADING" });
        Frames.Run(10);

        // Just above the letters, which stand inside the label's box.
        Assert.Empty(UiProbe.LayoutFaults());
        var above = Area(notice).Y;
        Assert.InRange(above, 16f, 48f);

        screen.Widget(new Button { Clicked = () => { } }).Object.Rect.Stretch();
        Frames.Run(10);

        Assert.Equal(above, Area(notice).Y);
    }

    /// <summary>A notice's canvas, lying over the screens and letting presses through, with its slot at the bottom right.</summary>
    private static SceneObject Notice(string text)
    {
        var canvas = Bench.NewCanvas(order: 1);
        canvas.Get<Canvas>()!.TakesPointer = false;
        var slot = canvas.AddChild("Slot").With(new KeepsClear());
        slot.Rect.Place(Alignment.BottomRight, new Vector2(-8f, 8f), new Vector2(160f, 32f));
        slot.Child(160f, 32f).Add(new Label { Text = text });
        return slot;
    }

    private static Rect Area(SceneObject owner)
    {
        var rect = owner.Rect;
        return Rect.Between(rect.ToScreen(rect.Area.Min), rect.ToScreen(rect.Area.Max));
    }
}
