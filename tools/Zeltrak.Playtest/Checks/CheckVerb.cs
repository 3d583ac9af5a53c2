/*
 * Runs every rule over the game's content and prints each distinct fault once. Run examines the
 * assets, then the scenes, the content rules and the missions, and each step goes through Examine,
 * which guards it and adds to the shared faults set. Walking an object tree also records its
 * components in use, so the search for unused components has to come last. An empty set of faults
 * makes the check succeed.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>Builds every asset, template and scene, and puts them to the rules.</summary>
public sealed class CheckVerb : IVerb
{
    private readonly List<IComponentRule> componentRules = [.. Implementations.Of<IComponentRule>(typeof(CheckVerb).Assembly)];
    private readonly HashSet<Template> seenTemplates = [];
    private readonly HashSet<string> faults = [];
    private readonly ComponentUse use = new();

    public Command Describe()
    {
        var command = new Command("check", "Builds every scene and template and fails on anything unresolved.");
        command.SetAction(_ => Run());
        return command;
    }

    private int Run()
    {
        using var game = new PlaytestGame();
        var assets = AssetStore.Catalogue.ToList();
        foreach (var (path, kind) in assets)
            Examine(path, () => FaultsOf(AssetStore.Find(path, kind)!));
        foreach (var scene in SceneLoader.All)
            Examine($"scene {scene.Name}", () => Scene.BuildDormant(scene.Build).SelectMany(FaultsOf));
        foreach (var rule in Implementations.Of<IContentRule>(typeof(CheckVerb).Assembly))
            Examine(rule.GetType().Name, rule.Faults);
        Missions.NewProfile();
        foreach (var id in Missions.All())
            Examine($"missions/{id}.xml", () => FaultsOfMission(id).Where(IsNew));
        Examine("components", () => UnusedComponents.Faults(use.Unused()));
        return game.Finish(
            $"{assets.Count} assets and {SceneLoader.All.Count()} scenes checked, {faults.Count} faults",
            faults.Count == 0
        );
    }

    private void Examine(string subject, Func<IEnumerable<string>> findFaults) =>
        Log.Guard(
            () =>
            {
                // The rules may yield lazily, so looping here makes their work happen inside the
                // guard. Add returns false for a known line, which keeps repeats from being
                // printed.
                foreach (var fault in findFaults().Select(fault => $"{subject}: {fault}").Where(faults.Add))
                    Console.WriteLine(fault);
            },
            subject
        );

    /// <summary>A fault of what all missions share is told once.</summary>
    private bool IsNew(string fault) => !faults.Any(known => known.EndsWith(fault));

    private List<string> FaultsOfMission(string id)
    {
        List<string> found = [];
        MissionStage.Open(
            id,
            () =>
            {
                var layout = new MissionLayoutRule(Scene.Find<LevelCache>()!);
                // The spreads evaluate all rules before the callback ends, while the mission's
                // scene is still the one that is open.
                found = [.. MissionFileRule.Faults(layout.ForcedWaves), .. layout.Faults(), .. Scene.Roots.SelectMany(FaultsOf)];
            }
        );
        return found;
    }

    /// <summary>
    /// A template is marked as seen before its tree is walked. Templates that hold each other would
    /// otherwise recurse without end, and shared ones would be checked again for each holder.
    /// </summary>
    private IEnumerable<string> FaultsOf(Asset asset) =>
        asset is not Template template ? ReferenceRule.FaultsIn(asset)
        : seenTemplates.Add(template) ? FaultsOf(template.Root)
        : [];

    private IEnumerable<string> FaultsOf(SceneObject root) =>
        root.GetAllInChildren<Component>(includeInactive: true)
            .SelectMany(component =>
            {
                use.Record(component);
                return componentRules
                    .SelectMany(rule => rule.Faults(component))
                    .Concat(TemplatesHeldBy(component).SelectMany(FaultsOf))
                    .Select(fault => $"{component}: {fault}");
            });

    /// <summary>
    /// Looks at public fields only. A field's value is either a sequence of objects, which is
    /// opened, or a single value, which is wrapped; OfType then drops nulls and everything that is
    /// not a template.
    /// </summary>
    private static IEnumerable<Template> TemplatesHeldBy(Component component) =>
        component
            .GetType()
            .GetFields()
            .Select(field => field.GetValue(component))
            .SelectMany(value => value as IEnumerable<object?> ?? [value])
            .OfType<Template>();
}
