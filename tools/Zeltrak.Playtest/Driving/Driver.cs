namespace Zeltrak.Playtest.Driving;

/// <summary>Plays the game in this process as a player would: it reads the screen, and uses only mouse and keys.</summary>
public static class Driver
{
    /// <summary>Real seconds that anything awaited may take.</summary>
    public const float Patience = 90f;

    /// <summary>Real seconds that a widget may take to fade or slide in before a press gives up.</summary>
    private const float PressPatience = 5f;

    private const int FramesHeld = 2;

    public static IEnumerable<string> VisibleTexts => UiProbe.VisibleLabels().Select(label => OneLine(label.PlainText));

    public static void Wait(float seconds) => RunFrames(float.RoundToInt(seconds / Time.ReferenceFrame));

    public static void Until(Func<bool> condition, Func<string> complaint, float patience = Patience)
    {
        var deadline = Time.RealNow + patience;
        while (!condition())
        {
            if (Time.RealNow > deadline)
                throw new DriveFailure(
                    $"{complaint()} (scene '{SceneLoader.Active.Name}', showing: {string.Join(" | ", VisibleTexts)})"
                );
            GameLoop.Step();
        }
    }

    /// <summary>Loads a scene and runs the game until it is up.</summary>
    public static void Open(string scene)
    {
        SceneLoader.Load(scene);
        UntilScene(scene);
    }

    public static void UntilScene(string name) =>
        Until(() => SceneLoader.Active.Name == name && !SceneLoader.IsLoading, () => $"Scene '{name}' did not come");

    public static void UntilText(string text) => Until(() => Shows(text), () => $"'{text}' did not appear");

    /// <summary>Whether a widget with this text or object name can be pressed now.</summary>
    public static bool CanPress(string name) => Named(name).Exists(widget => widget is { IsReachable: true, IsUsable: true });

    /// <summary>Whether some text on screen is, or contains, this one.</summary>
    public static bool Shows(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Clicks the frontmost widget with this text or object name, once it can be reached and has come to rest.</summary>
    public static void Press(string name)
    {
        Vector2? place = null;
        bool IsAtRest()
        {
            var before = place;
            place = Named(name).LastOrDefault(widget => widget is { IsReachable: true, IsUsable: true })?.Point;
            return place is { } now && before is { } then && Vector2.Distance(now, then) < 1f;
        }
        Until(IsAtRest, () => $"'{name}' cannot be pressed: it is {WhyNot(name)}", PressPatience);
        Click(place!.Value);
    }

    public static void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Mouse.FeedPosition(point);
        RunFrames(1);
        Tap(down => Mouse.Feed(button, down));
    }

    /// <param name="hold">Seconds that the button stays down with the pointer still at the end, as a hand that places what it drags.</param>
    public static void Drag(
        Vector2 from,
        Vector2 to,
        float seconds = 0.3f,
        MouseButton button = MouseButton.Left,
        float hold = 0f
    )
    {
        Mouse.FeedPosition(from);
        RunFrames(1);
        Mouse.Feed(button, true);
        Glide(from, to, seconds);
        RunFrames(1 + float.RoundToInt(hold / Time.ReferenceFrame));
        Mouse.Feed(button, false);
        RunFrames(1);
    }

    /// <summary>
    /// Drags the strip that holds the named thing toward it, as a player does: each drag as long as the thing lies out of the
    /// strip's view (at most four fifths of the view), held still a moment before the button comes up so that the strip does not
    /// glide on past it, and then a wait until the strip rests. True once the thing shows whole in the view; false when a few
    /// drags have not brought it there.
    /// </summary>
    public static bool DragIntoView(string name, int drags = 6) => DragIntoView(Find(name), drags);

    /// <inheritdoc cref="DragIntoView(string, int)"/>
    public static bool DragIntoView(SceneObject thing, int drags = 6)
    {
        for (var drag = 0; !WholeInView(thing); drag++)
        {
            if (drag == drags)
                return false;
            var scroll = thing.GetInParents<ScrollView>()!;
            var (view, area) = (scroll.Content.Object.Parent!.Rect.ScreenArea, thing.Rect.ScreenArea);
            // The strip moves the way the pointer does: the thing comes toward the view's middle.
            var reach = view.Width * 0.4f;
            var along = Math.Clamp(view.Center.X - area.Center.X, -2f * reach, 2f * reach);
            var from = new Vector2(view.Center.X - along / 2f, view.Center.Y);
            Drag(from, from + new Vector2(along, 0f), seconds: 0.4f, hold: 0.2f);
            UntilAtRest(scroll.Content.Object);
        }
        return true;
    }

    public static bool WholeInView(string name) => WholeInView(Find(name));

    /// <summary>
    /// Whether the thing shows whole in the view of the strip that holds it, or lies on no strip; a thing that has gone (the
    /// screen built again) is nothing to bring.
    /// </summary>
    public static bool WholeInView(SceneObject thing)
    {
        if (!thing.IsAlive || thing.GetInParents<ScrollView>()?.Content.Object.Parent?.Rect is not { } shown)
            return true;
        var (view, area) = (shown.ScreenArea, thing.Rect.ScreenArea);
        return area.Min.X >= view.Min.X - 1f && area.Max.X <= view.Max.X + 1f;
    }

    private static SceneObject Find(string name) => Scene.Find(name) ?? throw new DriveFailure($"'{name}' is not on the screen");

    /// <summary>Runs the game until the object has not moved for a moment, or a few seconds have passed.</summary>
    private static void UntilAtRest(SceneObject moving, float seconds = 4f)
    {
        var deadline = Time.RealNow + seconds;
        var (last, still) = (moving.Position, 0);
        while (still < float.RoundToInt(0.25f / Time.ReferenceFrame) && Time.RealNow < deadline)
        {
            RunFrames(1);
            still = Vector3.Distance(moving.Position, last) < 0.01f ? still + 1 : 0;
            last = moving.Position;
        }
    }

    /// <summary>Moves the free mouse with no button held, as a hand does over some frames.</summary>
    public static void Glide(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        for (var elapsed = 0f; elapsed <= seconds; elapsed += Time.ReferenceFrame)
        {
            RunFrames(1);
            MoveTo(Vector2.Blend(from, to, (elapsed + Time.ReferenceFrame) / seconds));
        }
    }

    public static void Press(Key key) => Tap(down => Keyboard.Feed(key, down));

    /// <summary>Moves the captured mouse, in pixels with y up.</summary>
    public static void Aim(Vector2 motion)
    {
        Mouse.FeedMotion(motion);
        RunFrames(1);
    }

    /// <summary>
    /// Has the bot play the mission, with its perfect hand or as the beginner given, to its end, which must be a win, or for some
    /// real seconds.
    /// </summary>
    public static void Fight(float seconds = float.PositiveInfinity, Novice? novice = null)
    {
        Until(() => SceneController._instance.IsAlive && !SceneLoader.IsLoading, () => "No mission is running");
        var (bot, deadline) = (new Bot(SceneController._instance, novice), Time.RealNow + seconds);
        bot.Fight(until: () => Time.RealNow >= deadline);
        if (bot.IsOver && !bot.HasWon)
            throw new DriveFailure("The mission was lost");
    }

    /// <summary>What is on screen, and what can be pressed.</summary>
    public static IEnumerable<string> Describe() =>
        VisibleTexts
            .Select(text => $"text {text}")
            .Concat(
                UiProbe
                    .Pressables()
                    .Where(widget => widget is { IsReachable: true, IsUsable: true })
                    .Select(widget => $"press {widget.Object.Name} [{OneLine(string.Join(", ", widget.Texts))}]")
            )
            .Prepend($"scene {SceneLoader.Active.Name}");

    /// <summary>
    /// As <see cref="Describe"/>, each line of a text or a control followed, a tab between each, by the object that shows it,
    /// the object whose mask cuts it (a strip, a list) or else its parent, and where it is on screen in whole pixels: what a
    /// check needs to tell what moves or changes by itself.
    /// </summary>
    public static IEnumerable<string> Watch() =>
        UiProbe
            .VisibleLabels()
            .Select(label => Sight($"text {OneLine(label.PlainText)}", label.Object, UiProbe.TextOnScreen(label).Center))
            .Concat(
                UiProbe
                    .Pressables()
                    .Where(widget => widget is { IsReachable: true, IsUsable: true })
                    .Select(widget =>
                        Sight(
                            $"press {widget.Object.Name} [{OneLine(string.Join(", ", widget.Texts))}]",
                            widget.Object,
                            widget.Point
                        )
                    )
            )
            .Prepend($"scene {SceneLoader.Active.Name}");

    private static string Sight(string line, SceneObject owner, Vector2 at) =>
        $"{line}\t{owner.Path}\t{(UiProbe.MaskAbove(owner) ?? owner.Parent ?? owner).Path}\t{float.Round(at.X)} {float.Round(at.Y)}";

    /// <summary>
    /// Whether a mission or a menu is up, or a scene is loading, the scene, and where each widget that can be pressed now is, in whole pixels.
    /// </summary>
    public static IEnumerable<string> Spots() =>
        UiProbe
            .Pressables()
            .Where(widget => widget is { IsReachable: true, IsUsable: true })
            .Select(widget => $"spot {float.Round(widget.Point.X)} {float.Round(widget.Point.Y)} {widget.Object.Name}")
            .Prepend($"scene {SceneLoader.Active.Name}")
            .Prepend(
                SceneLoader.IsLoading ? "mode loading"
                : SceneController._instance.IsAlive && !RewardsUp ? "mode mission"
                : "mode menu"
            );

    /// <summary>A reward screen over a mission is a menu: its cards and buttons answer presses as a menu's do.</summary>
    private static bool RewardsUp => CanvasUIRecompensa.stacked.Any(screen => screen.IsAlive && !screen.HasDestroy);

    private static void MoveTo(Vector2 point)
    {
        Mouse.FeedMotion(point - Mouse.Position);
        Mouse.FeedPosition(point);
    }

    private static void Tap(Action<bool> feed)
    {
        feed(true);
        RunFrames(FramesHeld);
        feed(false);
        RunFrames(FramesHeld);
    }

    private static void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step();
    }

    private static List<Pressable> Named(string name) =>
        UiProbe
            .Pressables()
            .FindAll(widget =>
                widget
                    .Texts.Append(widget.Object.Name)
                    .Any(text => OneLine(text).Equals(name, StringComparison.OrdinalIgnoreCase))
            );

    /// <summary>"pressable" when a widget with this text or object name can be pressed now, and otherwise why not.</summary>
    public static string Why(string name) => CanPress(name) ? "pressable" : WhyNot(name);

    private static string WhyNot(string name) =>
        Named(name) switch
        {
            [] => "not shown",
            [.., { IsUsable: false }] => "switched off",
            [.., { IsReachable: false }] => "covered or off screen",
            _ => "still moving",
        };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
