using System.Globalization;

namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// What sets a beginner apart from the bot: he knows of an enemy only once the screen shows him, standing in view or under a
/// marker, the sooner the bigger, the more of him shows and the nearer the middle of the screen he is, and forgets where he hid
/// soon after; he aims at the middle of what he sees of him. He is slow to react to each, again each time one shows after hiding,
/// and again when the view jumps as he rises or ducks. His hand does not know the game's mouse yet and gets there in a few throws,
/// each of which lands off by a share of its way, and never quite holds still. He picks his man from those that the screen
/// shows, the nearest his sights first. He opens automatic fire as his sights near his man and sprays on, and his finger, too,
/// lets go only a reaction after he has seen that his man fell, hid or left the sights. He knows how full his clip is from the
/// counter alone.
/// </summary>
public sealed class Novice(int seed)
{
    /// <summary>Seconds from the moment that a new enemy shows to the moment that his hand starts for him.</summary>
    private const float QuickestReaction = 0.3f;
    private const float SlowestReaction = 0.6f;

    /// <summary>Seconds that an enemy must have been out of sight for his showing again to take a new reaction.</summary>
    private const float HiddenForNewReaction = 1f;

    /// <summary>
    /// Metres that the view moves between two looks, as when he rises out of cover or ducks, for the enemy to stand elsewhere on
    /// the screen, so that he has to find him again.
    /// </summary>
    private const float ViewJump = 0.3f;

    /// <summary>
    /// The share of the screen's height that a body's metre must fill to be seen in a look or two; one half as tall takes four
    /// times as long, and one at the screen's edge longer still. A marker is seen at once.
    /// </summary>
    private const float PlainSize = 0.12f;

    /// <summary>Seconds for which he goes on aiming where an enemy ducked out of sight, and on firing there.</summary>
    private const float MemorySeconds = 6f;
    private const float FiresOnSeconds = 1f;

    /// <summary>
    /// Seconds that one throw of his hand takes; each lands past the enemy by up to this share of its way, and off by this share
    /// of it at random, to either side.
    /// </summary>
    private const float QuickestThrow = 0.15f;
    private const float SlowestThrow = 0.25f;
    private const float LargestOvershoot = 0.3f;
    private const float ThrowSpread = 0.2f;

    /// <summary>A long throw takes longer, by a second for this many degrees of its way.</summary>
    private const float ThrowDegreesPerSecond = 200f;

    /// <summary>Seconds between the end of one throw and the next, in which he sees where the last one landed.</summary>
    private const float LookBetweenThrows = 0.15f;

    /// <summary>The spread of where a throw lands that no care takes away, however short it is, in degrees: a few pixels.</summary>
    private const float ThrowSpreadDegrees = 0.3f;

    /// <summary>
    /// How far his first throws go for the way that he means, at most this many times too far or too short: he does not know the
    /// game's mouse yet, and learns it by this share of the gap with each throw that he sees land.
    /// </summary>
    private const float LargestGainError = 1.6f;
    private const float GainLearning = 0.05f;

    /// <summary>The sway of a hand that tries to hold still, in degrees, and how often it changes its mind, in seconds.</summary>
    private const float SwayDegrees = 0.6f;
    private const float SwaySeconds = 0.4f;

    /// <summary>With nobody to be seen for this long, he looks about, this far to each side of where his cover faces.</summary>
    private const float LookAboutAfterSeconds = 2.5f;
    private const float LookAboutDegrees = 45f;
    private const float LookAboutPeriodSeconds = 9f;

    /// <summary>A slower hand than the bot's, which does not wait for the view.</summary>
    public MouseHand.Pace Pace { get; } = new(FastestDegreesPerFrame: 1.6f, Eagerness: 0.16f);

    /// <summary>
    /// How near the sights an enemy must look for him to open fire with an automatic weapon, as a share of the screen's height:
    /// he does not wait to be on him, but rises and fires as his hand gets there. Once he fires, he holds on while the enemy stays
    /// this many times as near.
    /// </summary>
    private const float NearShare = 0.25f;
    private const float HeldNear = 2f;

    /// <summary>A single shot he fires once the sights look within this many metres of his man, about a body's width.</summary>
    private const float SingleShotNear = 0.3f;

    /// <summary>
    /// Seconds that he holds the trigger at most: an automatic one while his man stands, for he lets go when he falls or hides;
    /// for a single shot, a click.
    /// </summary>
    public float BurstSeconds(bool automatic) => automatic ? 4f : 0.15f;

    private readonly Random dice = new(seed * 7919 + 13);
    private float gain = float.NaN;

    /// <summary>Where the view stood from his hero at his last look.</summary>
    private Vector3 lastView;

    /// <summary>
    /// Seconds from the moment that a lesson's banner or panel shows to his press of what it asks for: he takes it in and reads
    /// a line of some eight words, and as much again for each eight more.
    /// </summary>
    private const float QuickestRead = 1.2f;
    private const float SlowestRead = 2f;
    private const float WordsInALine = 8f;

    /// <summary>Seconds that he watches after a press that a banner asked for before he presses again, when it is still there.</summary>
    private const float WatchesPress = 1f;

    /// <summary>The opacity at which he takes a perk card on the tray for lit: the others are dimmed to a quarter.</summary>
    private const float LitOpacity = 0.9f;

    /// <summary>What he reads now, since when, and how long he takes over it.</summary>
    private (string Words, float At, float Takes)? reading;

    /// <summary>Since when the screen has offered him a move to another cover, and how long he takes to notice it.</summary>
    private (float At, float Takes)? moveOffered;

    /// <summary>Where on his man he aims, in the man's own space, and whether his last look saw him.</summary>
    private Vector3 middleOnBody;
    private bool aimedAtShows;
    private readonly Dictionary<SceneObject, (float At, Vector3 Where, float HiddenFor)> lastSeen = [];

    /// <summary>When he took his last look at the screen.</summary>
    private float lookedAt = float.NaN;

    /// <summary>The moments at which he changed his mind about firing, and what he then meant, the oldest first.</summary>
    private readonly List<(float At, bool Presses)> decisions = [(0f, false)];
    private SceneObject? aimedAt;
    private float reaction;
    private float aimedAtSince;
    private float throwBegan;
    private float throwEndsAt = -1f;
    private Vector2 throwWay;
    private float throwDone;
    private float fingerLag;
    private bool finger;
    private Vector2 sway;
    private Vector2 swayGoal;
    private float swayChangedAt = -1f;
    private float nothingSeenSince = Time.RealNow;

    /// <summary>
    /// Whether he has read the words that a lesson shows him, so that he does what they ask now; with none, they have gone, and
    /// the next are read anew. Once he has done it he watches a moment before he does it again.
    /// </summary>
    public bool HasRead(string? words)
    {
        if (words is null || reading is { } now && now.Words != words)
            reading = null;
        if (words is null)
            return false;
        var wordCount = words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        reading ??= (words, Time.RealNow, Between(QuickestRead, SlowestRead) * MathF.Max(1f, wordCount / WordsInALine));
        if (Time.RealNow - reading.Value.At < reading.Value.Takes)
            return false;
        reading = (words, Time.RealNow, WatchesPress);
        return true;
    }

    /// <summary>
    /// The key that the screen shows under a lit card of the perk tray, drawn whole while the others are dimmed, the first
    /// from the left: the figure on the key cap nearest it within its width. None while no card stands lit or no cap shows under it.
    /// </summary>
    internal static Key? LitCardsKey(SceneController director)
    {
        var lit = director
            .perkcardUIlist.Select(card => card.Object)
            .Where(card => card.ActiveInTree && UiProbe.Opacity(card) >= LitOpacity)
            .Select(UiProbe.OnScreen)
            .OrderBy(area => area.X)
            .ToList();
        if (lit is not [var area, ..])
            return null;
        var cap = UiProbe
            .VisibleLabels()
            .Where(label => label.PlainText.Trim() is [>= '1' and <= '9'])
            .Select(label => (Figure: label.PlainText.Trim()[0], At: UiProbe.TextOnScreen(label).Center))
            .Where(shown => shown.At.X >= area.X && shown.At.X <= area.Right)
            .OrderBy(shown => Vector2.Distance(shown.At, area.Center))
            .Select(shown => (char?)shown.Figure)
            .FirstOrDefault();
        return cap is { } figure ? CombatInput.FirstPerkKey + (figure - '1') : null;
    }

    /// <summary>
    /// Whether he takes the move to another cover that the screen offers him: once he has noticed its arrow, a reaction after it
    /// showed. With none offered, the next one is noticed anew.
    /// </summary>
    internal bool NoticesCoverMove(bool offered)
    {
        if (!offered)
            moveOffered = null;
        else
            moveOffered ??= (Time.RealNow, Between(QuickestReaction, SlowestReaction));
        return moveOffered is var (at, takes) && Time.RealNow - at >= takes;
    }

    /// <summary>He takes a look at the screen, in which he sees what it shows him now.</summary>
    internal void Looks() => lookedAt = Time.RealNow;

    /// <summary>Whether his last look saw the target on the screen.</summary>
    internal bool Sees(Target target) => lastSeen.TryGetValue(target.Body, out var seen) && seen.At == lookedAt;

    /// <summary>Whether the screen showed him the body a moment ago, so that he knows that it stands there.</summary>
    internal bool KnowsOf(SceneObject body) => lastSeen.TryGetValue(body, out var seen) && Time.RealNow - seen.At < MemorySeconds;

    /// <summary>Where he last saw the target: the middle of what showed of it.</summary>
    internal Vector3 SawAt(Target target) => lastSeen.TryGetValue(target.Body, out var seen) ? seen.Where : target.Point;

    /// <summary>
    /// Whether he reloads, by the clip's counter as the screen shows it: once it reads empty, or under a third while he sees
    /// nobody. While the counter is hidden he does not know, and the gun changes an empty clip by itself.
    /// </summary>
    internal static bool WantsClip(InGameHUD hud, bool seesAnybody) =>
        ShownRounds(hud) is var (left, whole) && (left == 0 || (!seesAnybody && left < whole / 3));

    /// <summary>The rounds left and the clip's size that the counter shows, or none while it is hidden.</summary>
    private static (int Left, int Whole)? ShownRounds(InGameHUD hud)
    {
        var left = new[] { hud.txt_bulletsRemain, hud.txt_bulletsRemain_ForceTouch }.FirstOrDefault(UiProbe.IsVisible);
        if (left is null || hud.txt_bulletsRemainT is not { } whole)
            return null;
        // The counter reads "--" for an empty clip.
        var rounds = int.TryParse(left.Text, CultureInfo.InvariantCulture, out var count) ? count : 0;
        return int.TryParse(whole.Text, CultureInfo.InvariantCulture, out var size) ? (rounds, size) : null;
    }

    /// <summary>Whether he knows of the target: the screen shows it now, or showed it a moment ago.</summary>
    /// <remarks>Asked once a look, about a fifth of a second apart, for each thing that he might see.</remarks>
    internal bool Knows(Target target, Vector3 eye, LayerMask mask)
    {
        var wasSeen = lastSeen.TryGetValue(target.Body, out var seen);
        var known = KnowsOf(target.Body);
        if (Shows(target, eye, mask) is not { } showing || (!known && dice.NextSingle() >= showing.Catches))
            return known;
        // He aims at the middle of what he sees of the man, not at the part of him that a shot would reach.
        lastSeen[target.Body] = (Time.RealNow, showing.Middle, wasSeen ? Time.RealNow - seen.At : 0f);
        return true;
    }

    /// <summary>He has chosen his target, or nothing, for this look.</summary>
    /// <param name="view">Where the view stands from his hero.</param>
    internal void Chose(Target? target, Vector3 view)
    {
        var viewMoved = Vector3.Distance(view, lastView) > ViewJump;
        lastView = view;
        if (target is null)
            return;
        nothingSeenSince = Time.RealNow;
        if (target.Body != aimedAt || ShowsAgain(target) || viewMoved)
            React(target.Body);
        aimedAtShows = lastSeen.TryGetValue(target.Body, out var seen) && seen.At == Time.RealNow;
        if (aimedAtShows)
            middleOnBody = target.Body.ToLocal(seen.Where);
    }

    /// <summary>The enemy that he aims at has just come out from where he hid a while.</summary>
    private bool ShowsAgain(Target target) =>
        lastSeen.TryGetValue(target.Body, out var seen) && seen.At == Time.RealNow && seen.HiddenFor > HiddenForNewReaction;

    private void React(SceneObject body)
    {
        (aimedAt, aimedAtSince) = (body, Time.RealNow);
        reaction = Between(QuickestReaction, SlowestReaction);
        // He starts his first throw for the new man once he has taken him in.
        throwEndsAt = Time.RealNow + reaction - LookBetweenThrows;
        (throwBegan, throwDone, throwWay) = (Time.RealNow, 0f, Vector2.Zero);
    }

    /// <summary>He has not taken in the enemy that he has just chosen.</summary>
    public bool IsReacting => aimedAt is not null && Time.RealNow - aimedAtSince < reaction;

    /// <summary>
    /// How far he moves the view in this frame, right and up, in degrees, for a target: where he last saw it. His hand goes
    /// there in throws, each planned from one look at the sights and the enemy and carried out blind, and sways all along.
    /// </summary>
    internal Vector2 HandMotion(Target target, SceneObject eye)
    {
        var where = AimedPoint(target);
        if (Time.RealNow >= throwEndsAt + LookBetweenThrows)
            Throw(eye, where);
        var thrown = MinimumJerk(Math.Clamp((Time.RealNow - throwBegan) / (throwEndsAt - throwBegan), 0f, 1f));
        var motion = throwWay * (thrown - throwDone);
        throwDone = thrown;
        var swayBefore = sway;
        return motion + Sway() - swayBefore;
    }

    /// <summary>
    /// He looks at how far the sights are from where he wants them, and plans a throw of his hand there: past it by a share of
    /// the way, and off to a side by another, the longer the farther.
    /// </summary>
    private void Throw(SceneObject eye, Vector3 where)
    {
        var towards = (where - eye.Position).Normalized;
        var way = new Vector2(
            float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(towards, eye.Right), Vector3.Dot(towards, eye.Forward))),
            float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(towards, eye.Up), Vector3.Dot(towards, eye.Forward)))
        );
        var length = way.Length();
        var along = length > 0f ? way / length : Vector2.Zero;
        var across = new Vector2(-along.Y, along.X);
        var alongMiss = LargestOvershoot * dice.NextSingle() + ThrowSpread * Normal();
        if (float.IsNaN(gain))
            gain = MathF.Pow(LargestGainError, 2f * dice.NextSingle() - 1f);
        else
            gain = MathF.Pow(gain, 1f - GainLearning);
        var miss = (along * alongMiss + across * (ThrowSpread * Normal())) * length;
        throwWay = (way + miss + new Vector2(Normal(), Normal()) * ThrowSpreadDegrees) * gain;
        (throwBegan, throwDone) = (Time.RealNow, 0f);
        throwEndsAt = Time.RealNow + Between(QuickestThrow, SlowestThrow) + length / ThrowDegreesPerSecond;
    }

    /// <summary>The share of its way that a hand's throw has covered at a share of its time: slow to start and to stop.</summary>
    private static float MinimumJerk(float time) => time * time * time * (10f + time * (-15f + time * 6f));

    /// <summary>
    /// Whether his finger holds the trigger, given whether he means to fire now: it does what he meant a reaction ago, so that
    /// he goes on firing a moment at a man who fell or hid, and starts a moment after his sights came on.
    /// </summary>
    internal bool Presses(bool means)
    {
        if (means != decisions[^1].Presses)
            decisions.Add((Time.RealNow, means));
        while (decisions.Count > 1 && decisions[1].At <= Time.RealNow - fingerLag)
            decisions.RemoveAt(0);
        if (decisions[0].Presses != finger)
            (finger, fingerLag) = (decisions[0].Presses, Between(QuickestReaction, SlowestReaction));
        return finger;
    }

    /// <summary>Whether the screen showed him the target a moment ago, so that he still fires where it was.</summary>
    internal bool SawJustNow(Target target) =>
        lastSeen.TryGetValue(target.Body, out var seen) && Time.RealNow - seen.At < FiresOnSeconds;

    /// <summary>Where he means the sights to be for the target: on what he sees of it, or where he last saw it.</summary>
    private Vector3 AimedPoint(Target target) =>
        aimedAtShows ? target.Body.ToWorld(middleOnBody)
        : lastSeen.TryGetValue(target.Body, out var seen) ? seen.Where
        : target.Point;

    /// <summary>Whether the target looks near enough the sights to fire at, or to go on firing at.</summary>
    internal bool FiresAt(Target target, SceneObject eye, bool firing, bool automatic)
    {
        if (CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { IsAlive: true } camera)
            return false;
        var toTarget = AimedPoint(target) - eye.Position;
        var degreesOff = Vector3.Angle(eye.Forward, toTarget);
        if (!automatic)
            return float.DegreesToRadians(degreesOff) * toTarget.Length() < SingleShotNear;
        return degreesOff / camera.FieldOfView < NearShare * (firing ? HeldNear : 1f);
    }

    /// <summary>With nobody in view for a while, the point that he looks at as he turns from side to side, else none.</summary>
    public Vector3? LookingAbout(SceneObject eye, SceneObject cover)
    {
        var idle = Time.RealNow - nothingSeenSince;
        if (idle < LookAboutAfterSeconds)
            return null;
        var degrees = LookAboutDegrees * MathF.Sin(MathF.Tau * (idle - LookAboutAfterSeconds) / LookAboutPeriodSeconds);
        var facing = Quaternion.Euler(0f, cover.Euler.Y + degrees, 0f) * Vector3.Forward;
        return eye.Position + facing * 30f;
    }

    /// <summary>
    /// Whether the player's screen shows the target now, in the view and not hidden or under a marker in view: the middle of what
    /// shows of it, and the chance that a look catches it, the more the bigger it is on the screen, the more of it shows and the
    /// nearer the middle of the screen it is; none when it does not show.
    /// </summary>
    private static (Vector3 Middle, float Catches)? Shows(Target target, Vector3 eye, LayerMask mask)
    {
        if (CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { IsAlive: true } camera)
            return null;
        // The line of fire only spares the casts for a body that no look could reach; what counts is where what shows stands.
        var shows = target.InSight ? Target.WhatShows(target.Body, eye, mask) : null;
        var place = shows is { } part ? camera.WorldToViewport(part.Middle) : default;
        var inView = place is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };
        if (MarkerInView(target.Body) is { } marked)
            return (inView ? shows!.Value.Middle : marked, 1f);
        if (shows is not { } seen || !inView)
            return null;
        var size = 1f / (2f * place.Z * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f));
        var offCentre = Vector2.Distance(place.XY, new Vector2(0.5f));
        return (seen.Middle, MathF.Min(1f, MathF.Pow(size / PlainSize, 2f) * seen.Share) * (1f - offCentre));
    }

    /// <summary>Where a marker drawn in view stands over the body, else none.</summary>
    private static Vector3? MarkerInView(SceneObject body) =>
        TargettingScreen._instance.IfAlive() is { } overlay
        && overlay.Targetting_clones.Find(marker =>
            marker.render.Enabled && marker.objcreator.IfAlive() is { } followed && followed.IsInside(body)
        )
            is { } shown
            ? shown.objcreator!.Position
            : null;

    private float Between(float least, float most) => least + (most - least) * dice.NextSingle();

    /// <summary>A draw from the normal spread around nought, of spread one.</summary>
    private float Normal() => MathF.Sqrt(-2f * MathF.Log(1f - dice.NextSingle())) * MathF.Cos(MathF.Tau * dice.NextSingle());

    private Vector2 Sway()
    {
        if (Time.RealNow - swayChangedAt > SwaySeconds)
        {
            swayGoal = new Vector2(dice.NextSingle() * 2f - 1f, dice.NextSingle() * 2f - 1f) * SwayDegrees;
            swayChangedAt = Time.RealNow;
        }
        sway = Vector2.Lerp(sway, swayGoal, 0.1f);
        return sway;
    }
}
