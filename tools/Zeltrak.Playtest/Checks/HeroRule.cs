/*
 * Checks heroes and weapons from two sides. The content pass looks up templates by path, then
 * builds the model of each listed weapon to search it for the nodes it needs. The component pass
 * inspects each hero and kill camera it is handed, and passes over other components without a
 * fault.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>The heroes, their weapons and the kill cameras have what the rules look up by name or wait for.</summary>
public sealed class HeroRule : IComponentRule, IContentRule
{
    private static readonly string[] Templates =
    [
        "GarrovarPrefabs/DisparoFinal",
        "GarrovarPrefabs/DisparoFinalSCARL",
        "GarrovarPrefabs/CanvasProtect",
        "GarrovarPrefabs/PlayersPoses/Generic_LoserPose",
        "Prefabs/casquillo",
        "Prefabs/Grenade",
        "Prefabs/bulletline_IAPlayer",
        "Prefabs/splatters/bloodsplatterHeavy",
    ];

    public IEnumerable<string> Faults() =>
        Templates
            .Where(path => !AssetStore.Has<Template>(path))
            .Select(path => $"'{path}' does not exist")
            .Concat(AssetStore.Load<DataWeapons>("Data/weapons_list").weaponslist.SelectMany(FaultsOf));

    public IEnumerable<string> Faults(Component component)
    {
        switch (component)
        {
            // The pattern also fails when either level has no children, so the hand is compared
            // with the rig's bone only once it exists.
            case PlayerControl hero
                when hero.LeftArm.Children is not [{ Children: [var hand, ..] }, ..]
                    || hand != HumanRig.Of(hero.Object)[Bone.LeftHand]:
                yield return "the first child of the left arm's first child must be the hand";
                break;
            // Reached only when the hand is right, so a hero with both faults shows this one after
            // the first is mended.
            case PlayerControl hero
                when !hero.HitLayers.Contains(CombatLayers.Enemies) || hero.HitLayers.Contains(CombatLayers.PlayerRagdoll):
                yield return "the aim must meet enemies and pass through the squad";
                break;
            case DisparoFinal killCamera when killCamera.animweapon.Object != killCamera.Object:
                yield return "its animator must be on its own object, or the bullet never flies and the mission never ends";
                break;
        }
    }

    private static IEnumerable<string> FaultsOf(DataWeapon weapon)
    {
        var demands = new Demands();
        // When no prefab loads, the model stays null and the lookups below count their nodes as
        // missing instead of throwing.
        var model = weapon.forgame_prefab_delayed.Load()?.Make();
        var record = weapon.WeaponParameters;
        demands.That(model?.FindDeep(Armoury.MuzzleNode) is not null, weapon, "needs a model with a muzzle");
        demands.That(
            Armoury.IsConsole((Weapon)weapon.id) || model?.FindDeep(Armoury.LeftHandNode) is not null,
            weapon,
            "needs a grip for the left hand"
        );
        demands.That(
            !record.IsProjectileVisible || model?.FindDeep(record.FakeProjectileName) is not null,
            weapon,
            "shows a round that its model lacks"
        );
        // The model was made only for these lookups, so it goes before the next weapon's is built.
        model?.DestroyNow();
        return demands;
    }
}
