/*
 * Checks when templates and assets are dropped and made again. Counters in the registered
 * delegates tell how often something was built or read, and reference comparisons tell whether the
 * same instance came back. Scene loads through LoadYard are what give the stores their chance to
 * let go.
 */
using System.Runtime.CompilerServices;

namespace Zeltrak.Engine.Tests.Scenes;

public sealed class TemplateStoreTests
{
    [GameFact]
    public void A_template_that_no_recent_scene_made_is_let_go_and_built_again_the_same()
    {
        var built = 0;
        Template.Register(
            "Props/Crate",
            () =>
            {
                built++;
                var crate = new SceneObject("Crate") { LocalScale = new(2, 1, 2) };
                var mesh = Mesh.Quad.Copy();
                mesh.Colors = [Color.Red, Color.Red, Color.Blue, Color.Blue];
                crate.Add(new MeshRenderer { Mesh = mesh });
                return crate;
            }
        );
        Template.Register("Props/Lamp", () => new SceneObject("Lamp"));
        // The yard makes a lamp at each load, which keeps that template in use while the crate's
        // goes unused.
        SceneLoader.Register("Yard", 1, () => Template.At("Props/Lamp").Make());
        var crate = Template.At("Props/Crate");
        var first = crate.Make().Require<MeshRenderer>().Mesh!;
        var lamp = Template.At("Props/Lamp");

        LoadYard(times: 3);
        Assert.Same(crate, Template.At("Props/Crate"));
        // Three loads in quick succession leave the crate in place; after 301 s more, a single
        // load lets it go.
        Frames.RunFor(301);
        LoadYard(times: 1);

        var again = Template.At("Props/Crate");
        Assert.NotSame(crate, again);
        var rebuilt = again.Make().Require<MeshRenderer>();
        Assert.Equal((2, new Vector3(2, 1, 2)), (built, rebuilt.Object.LocalScale));
        Assert.Equal(first.Positions, rebuilt.Mesh!.Positions);
        Assert.Equal(first.Colors, rebuilt.Mesh.Colors);
        Assert.Same(lamp, Template.At("Props/Lamp"));
    }

    [GameFact]
    public void A_file_is_shared_while_something_holds_it_and_read_again_once_nothing_does()
    {
        var reads = 0;
        AssetStore.Register("missions/held", () => new TextAsset($"held {++reads}"));
        AssetStore.Register("missions/left", () => new TextAsset($"left {++reads}"));
        SceneLoader.Register("Yard", 1, () => { });
        var held = AssetStore.Load<TextAsset>("missions/held");
        var left = WeaklyRead("missions/left");

        LoadYard(times: 1);

        Assert.Same(held, AssetStore.Load<TextAsset>("missions/held"));
        Assert.False(left.TryGetTarget(out _));
        // Held was read first and left second, so a fresh read of left is number 3.
        Assert.Equal("left 3", AssetStore.Load<TextAsset>("missions/left").Text);
        Assert.Same(AssetStore.Load<TextAsset>("missions/left"), AssetStore.Load<TextAsset>("missions/left"));
        // Keeps held reachable up to here, as the runtime may collect a local after its last use.
        GC.KeepAlive(held);
    }

    /// <summary>
    /// Not inlined, so no strong reference to the asset stays behind in the caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> WeaklyRead(string path) => new(AssetStore.Load<TextAsset>(path));

    private static void LoadYard(int times)
    {
        for (var load = 0; load < times; load++)
        {
            SceneLoader.Load("Yard");
            // Lets the switch to the yard take place before the next load is asked for.
            Frames.Run();
        }
    }
}
