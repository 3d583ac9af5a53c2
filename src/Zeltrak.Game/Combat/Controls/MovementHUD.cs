namespace Zeltrak.Game.Combat.Controls;

/// <summary>Up to four arrows that float in the HUD, each pointing at a neighbour of the player's cover.</summary>
public sealed class MovementHUD : Component
{
    /// <summary>Distance of each arrow from the centre, in metres.</summary>
    public float Radius = 0.5f;

    /// <summary>
    /// The distance while the hero holds a weapon with a scope, whose rim stands about where the arrows do: beyond it, as far as
    /// the screen's width leaves room for an arrow (<see cref="ArrowRoom"/> from the edge, in the camera's half-heights). It holds
    /// in cover too, so that the arrows stand still as the scope rises and lowers. 0 keeps <see cref="Radius"/>.
    /// </summary>
    public float RadiusInScope;

    /// <summary>Half an arrow's width and its margin from the screen's edge, in the HUD camera's half-heights.</summary>
    public float ArrowRoom = 0.15f;

    /// <summary>
    /// The faces of the buttons that an arrow must not lie on, as the fire buttons' row, which stands on the left above the
    /// vitals when the buttons are swapped, where the arrow to the cover on the left would float: an arrow that would lie on
    /// one that shows rises to stand above it, still pointing at its cover.
    /// </summary>
    public List<Image> KeepOff = [];

    public required Button3DSpawnMove Fwd,
        Back,
        Left,
        Right;

    /// <summary>In whose axes the directions to the neighbours are taken.</summary>
    public required SceneObject Ref;

    /// <summary>Draws the arrows.</summary>
    public required Camera HudCamera;

    public SpawnPlayerValues? CurrentSpawn;
    public PlayerControl? Player;

    /// <summary>The cover has a neighbour.</summary>
    public bool active;

    /// <summary>The arrows' objects, taken when the HUD is made, and the object of the present cover.</summary>
    public SceneObject? _fwd,
        _back,
        _left,
        _right,
        sp_t;

    /// <summary>A frame that an author may set; the arrows are laid out in <see cref="Ref"/>'s.</summary>
    public SceneObject? LocalRef;

    /// <summary>
    /// <see cref="Ref"/> takes the present cover's pose before each arrow is laid, so that the directions are the cover's own
    /// left, right, ahead and back; measured from the last cover's, the way back to it has no direction.
    /// </summary>
    public bool RefOnCover;

    public void SetPlayer(PlayerControl p) => Player = Fwd.Player = Back.Player = Left.Player = Right.Player = p;

    public void SetSpawn(SpawnPlayerValues sp)
    {
        (CurrentSpawn, sp_t, active) = (sp, sp.Object, false);
        Lead(Fwd, sp.nextSpawnPlayerFwd);
        Lead(Back, sp.nextSpawnPlayerBack);
        Lead(Left, sp.nextSpawnPlayerLeft);
        Lead(Right, sp.nextSpawnPlayerRight);
    }

    /// <summary>
    /// Shows the arrows of the cover he is at. On the way to a cover there are none to show: the end of a burst or a reload
    /// asks for them as he runs, and they would stand for the cover he left, laid out from where he no longer is.
    /// </summary>
    public void ShowHUD() => Object.Active = active && Player.IfAlive()?.isMovingBetweenSpawns != true;

    protected override void OnCreate() =>
        (_fwd, _back, _left, _right) = (
            Fwd.IfAlive()?.Object,
            Back.IfAlive()?.Object,
            Left.IfAlive()?.Object,
            Right.IfAlive()?.Object
        );

    public void HideHUD() => Object.Active = false;

    protected override void OnFrame()
    {
        if (Mouse.WasPressed() && !Mouse.Captured && Pointer.Over is null)
            PressArrowUnderPointer();
    }

    /// <summary>
    /// The arrows are laid out after the frame's animation, from the hero's figure and the view as they are drawn: laid out
    /// before it, in the frame in which he ducks back from a burst the arrow to the left cover stepped up over the figure he
    /// had risen with, and stood alone in the air on the left of the view while he was drawn ducked.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!CurrentSpawn.IsAlive || Player.IfAlive()?.isMovingBetweenSpawns != false)
            return;
        Place(Fwd);
        Place(Back);
        Place(Left);
        Place(Right);
        Laid?.Invoke();
    }

    /// <summary>Once the arrows are laid out in a frame, for what is drawn where they stand.</summary>
    public event Action? Laid;

    private void PressArrowUnderPointer() => ArrowUnderPointer()?.Press();

    /// <summary>The arrow that the free cursor stands over, if any.</summary>
    public Button3DSpawnMove? ArrowUnderPointer() =>
        Cast.Ray(HudCamera.ScreenRay(Mouse.Position), out var hit, HudCamera.Far, HudCamera.Mask)
            ? hit.Object?.GetInParents<Button3DSpawnMove>()
            : null;

    private void Lead(Button3DSpawnMove arrow, SpawnPlayerValues? neighbour)
    {
        (arrow.SP, arrow.Object.Active) = (neighbour, neighbour.IsAlive);
        active |= neighbour.IsAlive;
        Place(arrow);
    }

    /// <summary>How far from the centre the arrows stand this frame.</summary>
    public float RadiusNow =>
        RadiusInScope > 0f && Player.IfAlive()?.hasfrancotirador == true
            ? MathF.Max(Radius, MathF.Min(RadiusInScope, HudCamera.Aspect * HudCamera.OrthographicSize - ArrowRoom))
            : Radius;

    private void Place(Button3DSpawnMove arrow)
    {
        if (!arrow.SP.IsAlive)
            return;
        if (RefOnCover && CurrentSpawn.IsAlive)
            Ref.SetPose(CurrentSpawn.Object.Position, CurrentSpawn.Object.Rotation);
        var (node, cover) = (arrow.Object, arrow.SP.Object.Position);
        node.LocalPosition = Ref.ToLocal(cover).Flat.Normalized * RadiusNow;
        RiseOverButtons(node);
        StepOffHero(node);
        var seenAt = HudCamera.ViewportToWorld(CameraPlayerLinks._instance.CamaraPlayerLocal_cam.WorldToViewport(cover));
        node.LookAt(seenAt with { Z = node.Position.Z + 1f });
        node.Turn(new(0f, 0f, -node.LocalEuler.Z));
    }

    /// <summary>The hero's figure, which the arrows step off: found once.</summary>
    private SkinnedMeshRenderer? figure;

    /// <summary>How far below an arrow its key reaches, as a share of the screen's height, as the badge under it shows it.</summary>
    public float KeyBelow = 0.065f;

    /// <summary>
    /// Risen, the hero stands where the ring puts an arrow, and an arrow with its key on his shoulder reads as a badge of
    /// his: it steps aside from his figure, outward, or above it where the screen's edge leaves no room outward. Stepped in
    /// past him, toward the sights, the arrow to the cover on the left stood alone in the middle of the view. While he ducks
    /// back from a burst it keeps its place: his figure clears it within a few frames, and an arrow that rose over the figure
    /// as it went down and then dropped back stood for those frames in the air on the left of the view.
    /// </summary>
    private void StepOffHero(SceneObject node)
    {
        figure ??= Player.IfAlive()?.anim.IfAlive()?.Object.GetInChildren<SkinnedMeshRenderer>();
        if (
            Player.IfAlive()?.is_changing_toCover != false
            || figure.IfAlive() is not { IsRunning: true } body
            || CameraPlayerLinks._instance.IfAlive()?.CamaraPlayerLocal_cam is not { } eye
            || StaysOnScreen.FigureArea(body, eye) is not { } hero
        )
            return;
        var at = HudCamera.WorldToScreen(node.Position);
        var perUnit = HudCamera.PixelRect.Height / (2f * HudCamera.OrthographicSize);
        var (room, below) = (ArrowRoom * perUnit, KeyBelow * HudCamera.PixelRect.Height);
        var arrow = Engine.Maths.Rect.Between(new(at.X - room, at.Y - room - below), new(at.X + room, at.Y + room));
        var middle = HudCamera.WorldToScreen(Object.Position).X;
        var aside = StaysOnScreen.AsideFromFigure(arrow, hero, HudCamera.PixelRect, middle);
        if (aside != Vector2.Zero)
            node.Position = HudCamera.ScreenToWorld(at with { X = at.X + aside.X, Y = at.Y + aside.Y });
    }

    /// <summary>Raises an arrow that would lie on a button of <see cref="KeepOff"/> that shows, by <see cref="ArrowRoom"/> above it.</summary>
    private void RiseOverButtons(SceneObject node)
    {
        var at = HudCamera.WorldToScreen(node.Position);
        var room = ArrowRoom * HudCamera.PixelRect.Height / (2f * HudCamera.OrthographicSize);
        var rise = 0f;
        foreach (var face in KeepOff)
        {
            if (!face.Enabled || !face.Object.ActiveInTree)
                continue;
            var area = UiProbe.OnScreen(face.Object);
            if (at.X + room > area.Min.X && at.X - room < area.Max.X && at.Y + room > area.Min.Y && at.Y - room < area.Max.Y)
                rise = MathF.Max(rise, area.Max.Y + room - at.Y);
        }
        if (rise > 0f)
            node.Position = HudCamera.ScreenToWorld(at with { Y = at.Y + rise });
    }
}
