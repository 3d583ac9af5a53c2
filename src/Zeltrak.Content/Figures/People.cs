/*
 * Turns a Person into a skinned mesh and hangs it on a figure. Dress asks SkinOf for the mesh; on
 * a person's first request SkinOf picks the outfit method with OutfitOf, hands it to Tailor.Make
 * and binds the result to BindPoses, and later requests get the same Mesh back. A change to that
 * mesh therefore shows on every figure wearing it. The group lists are cut from the numeric order
 * of the enum, so moving a member of Person can change who belongs to a group.
 */
using Zeltrak.Content.Figures.Wardrobe;

namespace Zeltrak.Content.Figures;

/// <summary>Builds people on the <see cref="HumanSkeleton"/>. Each skin is modelled once and then shared.</summary>
public static class People
{
    /// <summary>
    /// Follows the order of HumanSkeleton.Bones, as does the Bones array in Dress. A skin refers to
    /// bones by index, so both must keep the same order or vertices follow the wrong bone.
    /// </summary>
    private static readonly Matrix4x4[] BindPoses = [.. HumanSkeleton.Bones.Select(HumanSkeleton.InverseBindPose)];
    private static readonly Dictionary<Person, Mesh> Skins = [];

    /// <summary>
    /// Runs from 1 to 8. Ally is 9 and Rifleman 10, so Ally falls between two groups and is in
    /// neither; Mutant, after Labourer, is likewise in none.
    /// </summary>
    public static IReadOnlyList<Person> Squad { get; } = Between(Person.Cole, Person.Volt);
    public static IReadOnlyList<Person> Enemies { get; } = Between(Person.Rifleman, Person.PsychicBoss);
    public static IReadOnlyList<Person> Zombies { get; } = Between(Person.ZombieWalker, Person.ZombieBrute);
    public static IReadOnlyList<Person> Civilians { get; } = Between(Person.Clerk, Person.Labourer);

    /// <summary>The person's name in asset paths.</summary>
    public static string KeyOf(Person person) => person.ToString().ToLowerInvariant();

    /// <summary>Gives a figure that has the skeleton's bones its skin, as a child named "Body".</summary>
    public static SkinnedMeshRenderer Dress(SceneObject figure, Person person) =>
        figure
            .AddChild("Body")
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = SkinOf(person),
                    Bones = [.. HumanSkeleton.Bones.Select(bone => figure.FindDeep(HumanSkeleton.NameOf(bone))!)],
                    Material = new(Shader.Lit) { AssetName = person.ToString(), Rim = 1 },
                }
            );

    public static Mesh SkinOf(Person person)
    {
        // The entry is stored only after the mesh is finished, so a person without an outfit
        // throws and leaves no entry behind.
        if (!Skins.TryGetValue(person, out var skin))
            Skins[person] = skin = Tailor.Make(OutfitOf(person)).ToSkin(BindPoses);
        return skin;
    }

    private static Person[] Between(Person first, Person last) =>
        [.. Enum.GetValues<Person>().Where(person => person >= first && person <= last)];

    /// <summary>
    /// A new Person needs an arm here, or SkinOf throws for it.
    /// </summary>
    private static Action<Tailor, Modeller> OutfitOf(Person person) =>
        person switch
        {
            Person.Cole => Heroes.Cole,
            Person.Mei => Heroes.Mei,
            Person.Boris => Heroes.Boris,
            Person.Pixel => Heroes.Pixel,
            Person.Reyes => Heroes.Reyes,
            Person.Wraith => Heroes.Wraith,
            Person.Tank => Heroes.Tank,
            Person.Volt => Heroes.Volt,
            Person.Ally => Heroes.Ally,
            Person.Rifleman => Directorate.Rifleman,
            Person.Shotgunner => Directorate.Shotgunner,
            Person.Sniper => Directorate.Sniper,
            Person.Rocketeer => Directorate.Rocketeer,
            Person.ShieldBearer => Directorate.ShieldBearer,
            Person.MinigunBoss => Directorate.MinigunBoss,
            Person.SniperBoss => Directorate.SniperBoss,
            Person.PsychicBoss => Directorate.PsychicBoss,
            Person.ZombieWalker => Infected.Walker,
            Person.ZombieResearcher => Infected.Researcher,
            Person.ZombieTrooper => Infected.Trooper,
            Person.ZombieBrute => Infected.Brute,
            Person.Clerk => Townsfolk.Clerk,
            Person.Shopper => Townsfolk.Shopper,
            Person.Scientist => Townsfolk.Scientist,
            Person.Labourer => Townsfolk.Labourer,
            Person.Mutant => Infected.Mutant,
            _ => throw new ArgumentOutOfRangeException(nameof(person)),
        };
}
