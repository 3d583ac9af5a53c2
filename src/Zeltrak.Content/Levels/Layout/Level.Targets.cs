namespace Zeltrak.Content.Levels.Layout;

// Props that the hero is told to shoot.
public sealed partial class Level
{
    private const float HintHeight = 1.6f;

    /// <summary>
    /// From the given wave on, the explosive prop nearest to a place carries a hint and a marker that tell the hero to shoot
    /// it, until it blows. The hint faces the hero's cover.
    /// </summary>
    public DestructionSimple? Target(Vector3 near, int wave, Vector3 seenFrom, string hint = "HINT_SHOOT_TARGET")
    {
        var prop = Place
            .Breakables.Where(breakable => breakable.Role == BreakableRole.Explosive)
            .MinBy(breakable => Vector3.Distance(breakable.Object.Position, near));
        if (prop?.Object.Get<DestructionSimple>() is not { } target)
            return null;
        var canvas = prop.Object.WorldCanvas("Hint", 260, 64, 0.016f);
        canvas.Position = prop.Object.Position + Vector3.Up * HintHeight;
        canvas.Rotation = Quaternion.Look((canvas.Position - seenFrom).Flat);
        var back = canvas.Shape(Plates.Glass).Fill();
        var text = canvas.Text(TextStyle.Hud, hint).Fill(8, 4, 8, 4).Aligned(Alignment.Centre).Tinted(Palette.Primary);
        canvas.Add(new targetObject { HasTargetMark = true });
        canvas.Active = false;
        var hintCanvas = canvas.Get<Canvas>()!;
        canvas.Add(
            new TargetUI
            {
                HintCanvas = hintCanvas,
                Bg = back,
                Hint = text,
                Target = prop.Object.GetInChildren<Renderer>(),
            }
        );
        (target.showHint, target.HintCanvas, target.PaintInRed) = (true, hintCanvas, true);
        (target.missionActiveTargetting, target.oleadaActiveTargetting) = (MissionId, wave);
        return target;
    }
}
