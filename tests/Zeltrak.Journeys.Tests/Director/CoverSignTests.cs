using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class CoverSignTests : PreparedGame
{
    /// <summary>The least gap, in pixels at 1280 x 720, between the cover sign and the hero's hands, arms and weapon.</summary>
    private const float LeastGap = 40f;

    [GameFact]
    public void The_cover_sign_stands_clear_of_the_heros_arms_and_weapon_in_cover_and_risen()
    {
        var hero = Missions.Play("mission_1").myplayercontrol;
        Frames.RunFor(2f);
        foreach (var risen in new[] { false, true })
        {
            Mouse.Feed(MouseButton.Left, true);
            Frames.RunFor(0.8f);
            var sign = hero.myspawnplayer.coberturaCanvasLinked!;
            sign.updateText(0.2f);
            Frames.RunFor(0.8f);
            var plate = sign.damage_value_text!.Object.Parent!.Rect;
            var (a, b) = (plate.ToScreen(plate.Area.Min), plate.ToScreen(plate.Area.Max));
            var near = new Rect(
                Vector2.Min(a, b) - new Vector2(LeastGap),
                Vector2.Max(a, b) - Vector2.Min(a, b) + new Vector2(2 * LeastGap)
            );
            SceneObject[] body =
            [
                hero.Spine2,
                hero.Head,
                hero.RightArm,
                hero.LeftForeArm,
                hero.RightForeArm,
                .. new[] { hero.LeftForeArm, hero.RightForeArm }.SelectMany(arm => arm.Children.Take(1)),
                hero.current_muzzle_flash!.Object,
            ];
            foreach (var part in body)
            {
                var seen = Camera.Main!.WorldToScreen(part.Position).XY;
                Assert.False(
                    near.Contains(seen),
                    $"{(risen ? "risen" : "in cover")}: {part.Name} at {seen} by the sign at {near}"
                );
            }
        }
    }

    /// <summary>
    /// In the market the sign stands on covers that the hero crouches right behind, and on a wide screen it lay over his head
    /// and shoulder: at every size, on the first cover and those to either side, it keeps off his body.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_cover_sign_keeps_off_the_heros_head_and_shoulders_on_every_cover_of_the_market(int width, int height)
    {
        Display.Resize(width, height);
        var hero = Missions.Play("mission_3").myplayercontrol;
        Frames.RunFor(2f);
        var over = new List<string>();
        foreach (
            var move in new Action?[]
            {
                null,
                hero.nextSpawnRight,
                hero.nextSpawnLeft,
                hero.nextSpawnLeft,
                hero.nextSpawnFront,
                hero.nextSpawnRight,
                hero.nextSpawnLeft,
                hero.nextSpawnLeft,
            }
        )
        {
            if (Settled(hero, move).myspawnplayer.coberturaCanvasLinked is not { } sign)
                continue;
            // The view turns across the cover's reach and back, as a player looks for his man.
            foreach (var turn in Turns)
            {
                Driver.Aim(turn);
                sign.updateText(0.27f);
                Frames.RunFor(0.6f);
                var plate = UiProbe.OnScreen(sign.damage_value_text!.Object.Parent!);
                foreach (var part in new[] { hero.Head, hero.Spine2, hero.LeftArm, hero.RightArm })
                {
                    var seen = Camera.Main!.WorldToScreen(part.Position).XY;
                    if (plate.Contains(seen))
                        over.Add(
                            $"{hero.myspawnplayer.Object.Name}, turned {turn}: {part.Name} at {seen} under the sign at {plate}"
                        );
                }
            }
        }
        Assert.True(over.Count == 0, string.Join("; ", over));
    }

    /// <summary>
    /// The sign stands over the hero's cover. Moved in from off the screen, or up out of the bottom band from under the raised
    /// view, it stood on the street or on a container far from any cover of his for the whole time it shows: it is drawn only
    /// where it stands within a little more than its own height of its own place. In cover it shows over the cover; risen, along
    /// a sweep from one side to the other and up and down, it shows near its place or not at all.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_cover_sign_is_drawn_only_near_its_own_place(int width, int height)
    {
        Display.Resize(width, height);
        var hero = Missions.Play("mission_3").myplayercontrol;
        Frames.RunFor(2f);
        var sign = hero.myspawnplayer.coberturaCanvasLinked!;
        var plate = sign.damage_value_text!.Object.Parent!;
        var (drawnInCover, faults) = (false, new List<string>());
        Vector2[] sweep =
        [
            new(0, 0),
            new(0, 0),
            new(-200, 0),
            new(-200, 0),
            new(-200, 0),
            new(800, 0),
            new(400, 0),
            new(-400, -200),
            new(0, 400),
        ];
        foreach (var (index, turn) in sweep.Index())
        {
            // The first look is from cover; then the hero rises and stays up through the sweep.
            if (index == 1)
            {
                Mouse.Feed(MouseButton.Left, true);
                Frames.RunFor(0.8f);
            }
            Driver.Aim(turn);
            sign.updateText(0.04f);
            Frames.RunFor(0.6f);
            var own = Camera.Main!.WorldToScreen(sign.Object.Position);
            var drawn = plate.Get<UiRect>()!.Canvas is { IsRunning: true } && sign.canvasgroup.Alpha > 0.5f;
            var at = UiProbe.OnScreen(plate);
            var apart = own.Z <= 0f ? float.PositiveInfinity : MathF.Abs(at.Center.Y - own.Y) / Display.Height;
            drawnInCover |= index == 0 && drawn;
            if (drawn && apart > 0.12f)
                faults.Add(
                    FormattableString.Invariant(
                        $"{(index == 0 ? "in cover" : "risen")}, turned {turn}: its place at {own.XY:0}, drawn at {at}, {apart:0.00} of the screen away"
                    )
                );
        }
        Assert.True(drawnInCover, "in cover the sign is not drawn over its cover");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// At the start of the training fight the hero looks out past the right end of a barrier, and the sign, a stride to his right,
    /// stood on the street beyond it, by the watch-tower: on every cover of mission_1, in cover, its plate's middle lies over the
    /// cover's own screen place.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_cover_sign_stands_over_its_cover_on_every_cover_of_the_training_fight(int width, int height)
    {
        Display.Resize(width, height);
        var director = Missions.Play("mission_1");
        var hero = director.myplayercontrol;
        Frames.RunFor(2f);
        var faults = new List<string>();
        foreach (var move in new Action?[] { null, hero.nextSpawnRight, hero.nextSpawnLeft, hero.nextSpawnLeft })
        {
            if (Settled(hero, move).myspawnplayer.coberturaCanvasLinked is not { } sign)
                continue;
            var feet = hero.myspawnplayer.Object.Position;
            var cover = Scene
                .FindAll<Breakable>()
                .Where(prop => prop.Role is BreakableRole.LowCover or BreakableRole.HighCover)
                .MinBy(prop => Vector3.Distance(prop.Object.Position, feet))!;
            sign.updateText(0.42f);
            Frames.RunFor(1.5f);
            var plate = UiProbe.OnScreen(sign.damage_value_text!.Object.Parent!);
            var on = ScreenArea(cover.Collider);
            if (plate.Center.X < on.X || plate.Center.X > on.Right)
                faults.Add($"{hero.myspawnplayer.Object.Name}: the sign's middle at {plate.Center} off its cover at {on}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The hero, moved by a change of cover, if any, and standing still at the new one.</summary>
    private static PlayerControl Settled(PlayerControl hero, Action? move)
    {
        if (move is null)
            return hero;
        move();
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 2f);
        Frames.RunUntil(() => !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn, 10f);
        return hero;
    }

    private static Rect ScreenArea(BoxCollider box)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                box.Center + box.Size * new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2 & 1) - 0.5f);
            var seen = Camera.Main!.WorldToScreen(box.Object.ToWorld(local)).XY;
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }
        return new Rect(low, high - low);
    }

    private static readonly Vector2[] Turns =
    [
        new(0, 0),
        new(-300, 0),
        new(-300, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(200, 0),
        new(-1000, -150),
        new(0, 300),
        new(0, -150),
    ];

    [GameFact]
    public void The_cover_sign_goes_as_the_mission_ends_and_no_later_hit_brings_it_back_over_the_results()
    {
        var director = Missions.Play("mission_1");
        Frames.RunFor(2f);
        var sign = director.myplayercontrol.myspawnplayer.coberturaCanvasLinked!;
        sign.updateText(0.48f);
        Frames.RunFor(0.8f);
        Assert.True(sign.canvasgroup.Alpha > 0.9f);

        director.MuertoEnMission();
        Frames.RunFor(0.6f);
        sign.updateText(0.6f);
        Frames.RunFor(0.6f);

        Assert.Equal(0f, sign.canvasgroup.Alpha);
    }

    // The words of a cover shot away are the longest that the sign shows: in every language they fit beside its icon, and on
    // a 4:3 screen, seen from the first cover, they read at the least size that a text reads at.
    [GameFact]
    public void The_sign_of_a_lost_cover_holds_its_words_in_every_language()
    {
        Display.Resize(1024, 768);
        var director = Missions.Play("mission_1");
        Frames.RunFor(2f);
        var sign = director.myplayercontrol.myspawnplayer.coberturaCanvasLinked!;
        var spilling = new List<string>();
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            sign.isDamaged = false;
            sign.updateText(1f);
            Frames.Run();
            if (sign.damage_value_text is { Spills: true } label)
                spilling.Add($"{code}: '{label.PlainText}' {label.TextSize.X:0} units in {label.Rect.Width:0}");
            if (UiProbe.GlyphHeight(sign.damage_value_text!) is var high and < UiProbe.SmallestText)
                spilling.Add($"{code}: '{sign.damage_value_text!.PlainText}' {high:0.0} px high");
        }
        Assert.Empty(spilling);
    }

    // A hit shows the sign for some seconds; the cover lost just before they run out keeps the sign up for the loss's own time.
    [GameFact]
    public void A_cover_lost_while_the_sign_shows_stays_told_its_whole_time()
    {
        var director = Missions.Play("mission_1");
        Frames.RunFor(2f);
        var sign = director.myplayercontrol.myspawnplayer.coberturaCanvasLinked!;
        sign.updateText(0.4f);
        Frames.RunFor(4.6f);
        sign.updateText(1f);
        Frames.RunFor(1.5f);

        Assert.True(sign.canvasgroup.Alpha > 0.9f, $"the sign is at {sign.canvasgroup.Alpha:0.00}");
        Frames.RunFor(2f);
        Assert.Equal(0f, sign.canvasgroup.Alpha);
    }
}
