/*
 * Tests how the destructible parts of a spider share damage between a part and its child. Pair
 * builds the two, links them both ways and initializes them; the tests then hit one and watch the
 * part's events, its health and the colliders. The Damage field holds the health that is left, so
 * it goes down with hits. Two flags set the relation: the child may be a piece of the part, or the
 * part may add up its children's losses.
 */
namespace Zeltrak.Game.Tests.Enemies;

public sealed class SpiderPartTests
{
    [GameFact]
    public void A_piece_of_a_part_hands_its_hits_to_the_part_which_then_breaks()
    {
        var (part, piece) = Pair(partHealth: 100f, pieceHealth: 50f, isPiece: true, accumulates: false);
        var (broken, hurt) = (new List<SpiderDestructible>(), new List<SpiderDestructible>());
        part.OnDestroyPart += broken.Add;
        part.OnHitPart += hurt.Add;

        piece.ApplyDamage(60f, default, default);
        // The hit goes wholly to the part, 100 - 60 = 40, and the piece keeps its 50 although 60
        // would have destroyed it.
        Assert.Equal((40f, 50f), (part.Damage, piece.Damage));
        Assert.Equal([part], hurt);

        piece.ApplyDamage(60f, default, default);
        Assert.Equal([part], broken);
        Assert.True(part.IsDamaged);
        Assert.False(part.AssociatedCollider!.Enabled);
        // The piece hangs below the part in the scene, and switching off the part's collider must
        // not reach it.
        Assert.True(piece.AssociatedCollider!.Enabled, "Destroying a part switched off its children");
    }

    [GameFact]
    public void A_part_that_only_watches_its_child_is_told_of_the_childs_end_and_keeps_its_health()
    {
        var (part, child) = Pair(partHealth: 100f, pieceHealth: 30f, isPiece: false, accumulates: false);
        var hurt = new List<SpiderDestructible>();
        part.OnHitPart += hurt.Add;

        child.ApplyDamage(100f, default, default);

        Assert.Equal([part], hurt);
        // The child's end raises the part's hit event, but none of the 100 points are taken from
        // the part.
        Assert.Equal(100f, part.Damage);
        Assert.True(child.IsDamaged);
    }

    [GameFact]
    public void An_accumulating_part_loses_only_what_its_child_had_left()
    {
        var (part, child) = Pair(partHealth: 100f, pieceHealth: 30f, isPiece: false, accumulates: true);
        var broken = new List<SpiderDestructible>();
        part.OnDestroyPart += broken.Add;

        child.ApplyDamage(100f, default, default);
        // The total stays 130, the part's 100 and the child's 30. The hit of 100 removes only the
        // child's 30, so 100 remain: 99 leaves 1, and the last hit of 1 breaks the part.
        Assert.Equal((130f, false), (part.TotalDamage, part.IsDamaged));
        part.ApplyDamage(99f, default, default);
        Assert.Empty(broken);
        part.ApplyDamage(1f, default, default);
        Assert.Equal([part], broken);
    }

    [GameFact]
    public void A_half_destroyed_part_is_foreseen_to_break_only_by_its_whole_health()
    {
        var (part, _) = Pair(partHealth: 100f, pieceHealth: 10f, isPiece: false, accumulates: false);
        part.ApplyDamage(60f, default, default);

        part.CleanAccumulatedDamage();
        // Only 40 health is really left, yet a foreseen hit of 50 does not break the part. The
        // forecast counts from the whole 100, so the second 50 does.
        Assert.True(part.AccumulateDamage(50f).IsAlive);
        Assert.False(part.AccumulateDamage(50f).IsAlive);
        part.CleanAccumulatedDamage();
        Assert.True(part.GetCurrentAccumulatedDamage().IsAlive);
    }

    [GameFact]
    public void Switching_targets_off_leaves_a_broken_part_alone()
    {
        var (part, _) = Pair(partHealth: 10f, pieceHealth: 10f, isPiece: false, accumulates: false);
        part.ApplyDamage(10f, default, default);

        // The hit of 10 used up the health exactly and broke the part, so enabling it must not
        // bring the collider back.
        part.EnablePart();

        Assert.False(part.AssociatedCollider!.Enabled);
    }

    private static (SpiderDestructible Part, SpiderDestructible Child) Pair(
        float partHealth,
        float pieceHealth,
        bool isPiece,
        bool accumulates
    )
    {
        var part = Part("Part", null, partHealth);
        var child = Part("Child", part.Object, pieceHealth);
        (part.Children, part.AccumulateDamageFromChildren) = ([child], accumulates);
        (child.parent, child.SamePieceAsParent) = (part, isPiece);
        // Initialize runs only after the links and flags are set on both objects, and on the part
        // before its child.
        part.Initialize();
        child.Initialize();
        return (part, child);
    }

    private static SpiderDestructible Part(string name, SceneObject? parent, float health)
    {
        var holder = new SceneObject(name, parent);
        holder.Add(new BoxCollider());
        // The health is given as Damage, and the collider added before it on the same object is
        // the one the tests look for as AssociatedCollider.
        return holder.Add(new SpiderDestructible { Damage = health, HasTargetting = false });
    }
}
