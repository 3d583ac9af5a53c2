/*
 * Plays two drills and photographs their shots in strips, all on one sheet: a rocket, its scorch
 * and a barrel in the first, a sniper's shot in the second. The short waits after each trigger
 * decide which moment a strip begins at.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>A rocket's flight, its blast and the mark that it leaves, and a barrel going up.</summary>
public sealed class OrdnanceShots : IShotSet
{
    public string Name => "ordnance";

    public void Take(Studio studio)
    {
        using var sheet = studio.Sheet("blasts", columns: 3, cellWidth: 560);
        var drill = Drill.Play("demolition");
        Driver.Click(Mouse.Position);
        drill.AimAt(() => drill.Hero.Object.ToWorld(new(-1f, 0f, 9f)), 1.5f);
        Drill.FireOnce();
        Driver.Wait(0.08f);
        sheet.AddStrip("rocket", 3, 0.35f);
        Driver.Wait(1f);
        sheet.Add("scorch");

        // Takes the explosive prop nearest to the enemy; the drill must have at least one, as
        // MinBy gives null for none.
        var barrel = Scene
            .FindAll<DestructionSimple>()
            .Where(prop => prop.ExplosionOnDestroyed)
            .MinBy(prop => Vector3.Distance(prop.Object.Position, drill.Enemy.Object.Position))!;
        barrel.AutoDestruction(drill.Eye.Position, 0f);
        Driver.Wait(0.2f);
        sheet.AddStrip("barrel", 2, 0.7f);

        drill = Drill.Play("marksman");
        Drill.PressAim();
        drill.AimAt(() => drill.Enemy.Head.Position + Vector3.UnitX, 1.5f);
        Drill.FireOnce();
        Driver.Wait(0.05f);
        sheet.AddStrip("sniper", 3, 0.15f);
    }
}
