namespace Zeltrak.Content.Ordnance;

/// <summary>Wires the scenery's breakable props to the rules.</summary>
public static class Breakables
{
    private const float DebrisStays = 3f;

    /// <summary>How near the top of one piece and the foot of another lie when the one stands on the other, in metres.</summary>
    private const float Touching = 0.05f;

    /// <summary>Enough that the hits which a cover takes for the player do not strip it at once.</summary>
    private const float PieceHealth = 900f;

    /// <param name="health">Leave it out for what is usual for the prop's role.</param>
    public static DestructionSimple Attach(Breakable prop, float? health = null)
    {
        var isCover = prop.Role is BreakableRole.LowCover or BreakableRole.HighCover;
        var explodes = prop.Role == BreakableRole.Explosive;
        var pieces = prop.Pieces.ConvertAll(piece => Piece(piece, prop));
        RestEachOnWhatIsUnderIt(pieces);
        if (prop.Role != BreakableRole.Pane)
            prop.Object.Layer = CombatLayers.Props;
        return prop.Object.Add(
            new DestructionSimple
            {
                mycollider = prop.Collider,
                actualDamage = health ?? (isCover ? 900f : 25f),
                tiposuperficie = SurfaceOf(prop.Substance),
                AfectaCoverCercano = isCover,
                AfectaCoverEnemigos = isCover,
                addRigidbodyOnDamaged = false,
                DesParentar = false,
                changeLayerOnDestroyed = true,
                ObjsToDestroy30 = [.. pieces.Take(pieces.Count / 3)],
                ObjsToDestroy60 = [.. pieces.Take(pieces.Count * 2 / 3).Skip(pieces.Count / 3)],
                ObjsToDestroyOnDestroyed = [.. pieces],
                ExplosionOnDestroyed = explodes,
                afectaEnemigosOnDestroyed = explodes,
                LayerEnemies = Masks.Targets,
                radioExpansion = 4f,
                ParticlesOnHit = true,
            }
        );
    }

    /// <summary>Bullets pass a piece by; it flies off when the whole prop has taken enough.</summary>
    private static DestructionSimple Piece(SceneObject piece, Breakable prop)
    {
        piece.Layer = CombatLayers.DeadBodies;
        var box = piece.Require<BoxCollider>();
        box.Enabled = true;
        return piece.Add(
            new DestructionSimple
            {
                mycollider = box,
                actualDamage = PieceHealth,
                tiposuperficie = SurfaceOf(prop.Substance),
                AddForceRandom = true,
                AddForceOnDestroyed = new(0f, 4f, 0f),
                multiplierForceApplied = 0.4f,
                StopOnTime = DebrisStays,
                DestroyOnStop = true,
            }
        );
    }

    /// <summary>
    /// A piece stands on the piece under its middle, and falls once that has gone: a course of bricks is not left in the air
    /// when the one below it breaks away first.
    /// </summary>
    private static void RestEachOnWhatIsUnderIt(List<DestructionSimple> pieces)
    {
        foreach (var upper in pieces)
        {
            var (middle, bottom) = (Box(upper).Center, Box(upper).Min.Y);
            foreach (var lower in pieces)
            {
                var under = Box(lower);
                var bears =
                    lower != upper
                    && MathF.Abs(under.Max.Y - bottom) <= Touching
                    && middle.X >= under.Min.X
                    && middle.X <= under.Max.X
                    && middle.Z >= under.Min.Z
                    && middle.Z <= under.Max.Z;
                if (!bears)
                    continue;
                upper.ObjectosLinkableHijos.Add(lower);
                lower.ObjectosLinkablePadre.Add(upper);
            }
        }
    }

    /// <summary>A piece's box in the prop's own axes: pieces stand unturned about their middles.</summary>
    private static Bounds Box(DestructionSimple piece) =>
        new(piece.Object.LocalPosition, piece.Object.Require<BoxCollider>().Size);

    private static DestructionSimple.TipoSuperficie SurfaceOf(Substance substance) =>
        substance switch
        {
            Substance.Glass => DestructionSimple.TipoSuperficie.glass,
            Substance.Wood => DestructionSimple.TipoSuperficie.wood,
            Substance.Metal => DestructionSimple.TipoSuperficie.metal,
            Substance.Sand => DestructionSimple.TipoSuperficie.arena,
            _ => DestructionSimple.TipoSuperficie.concrete,
        };
}
