/*
 * Checks how templates are copied and how assets are shared. A template's root is built once by
 * its delegate, and Make gives a copy in which references to objects inside the template lead to
 * their counterparts in the copy, while references to anything outside stay as they are. The
 * nested components hold the kinds of field a copy has to deal with: lists, records, tuples,
 * delegates, read-only and private values.
 */
namespace Zeltrak.Engine.Tests;

public class CopyTests
{
    [GameFact]
    public void A_copy_points_into_itself_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("outside");
        var text = new TextAsset("shared");
        var template = new Template(() =>
        {
            var root = new SceneObject("root");
            var lamp = root.AddChild("lamp").With(new Probe());
            var wired = root.Add(
                new Wired
                {
                    Text = text,
                    Handle = 9,
                    Slots = [new(lamp), new(outside)],
                    ByName = { ["lamp"] = (lamp, 1) },
                }
            );
            // The lambda holds lamp in a closure and the next handler holds wired as its target.
            // Both have to be redirected, or pressing the copy would rename and count in the
            // template.
            wired.Pressed += () => lamp.Name = "lit";
            wired.Pressed += wired.Count;
            return root;
        });

        var copy = template.Make<Wired>();
        // Only one create and enable are heard: the copy's lamp wakes, the template's own does
        // not.
        Assert.Equal("lamp.create lamp.enable", Probe.Take());
        copy.Pressed!();

        var lit = copy.Object.Find("lit");
        Assert.Equal([lit, outside], copy.Slots.Select(slot => slot.Target));
        Assert.Same(lit, copy.ByName["lamp"].Target);
        Assert.Same(text, copy.Text);
        // Handle was 9 in the template but is marked as not copied, so the copy keeps the
        // initializer's -1.
        Assert.Equal((1, -1), (copy.Presses, copy.Handle));
        Assert.Equal(0, template.Root.Require<Wired>().Presses);
        Assert.NotNull(template.Root.Find("lamp"));
    }

    [GameFact]
    public void A_copy_keeps_the_plain_values_of_every_field_private_and_read_only_ones_too()
    {
        var template = new Template(() =>
            new SceneObject("root").With(new Plain(7) { Aim = new(1f, 2f, 3f), Label = "north" }.Armed())
        );

        // The first copies of a kind go field by field, later ones by a compiled assignment.
        var copies = Enumerable.Range(0, 6).Select(_ => template.Make<Plain>()).ToList();

        Assert.All(
            copies,
            copy => Assert.Equal((7, new Vector3(1f, 2f, 3f), "north", true), (copy.Serial, copy.Aim, copy.Label, copy.IsArmed))
        );
    }

    [GameFact]
    public void An_asset_is_one_instance_whatever_the_case_or_alias_until_it_is_unloaded()
    {
        AssetStore.Register("missions/One", () => new TextAsset("1"));
        AssetStore.Alias("missions_B/", "missions/");
        var first = AssetStore.Load<TextAsset>("MISSIONS/one");
        Assert.Same(first, AssetStore.Load<TextAsset>("missions_b/one"));
        // The path exists but holds a TextAsset, so asking for another type finds nothing.
        Assert.Null(AssetStore.Find<Template>("missions/One"));

        new AssetRef<TextAsset>("missions/one").Unload();
        Assert.False(first.IsAlive);
        // Loading after the unload runs the registered delegate again and gives a new, living
        // instance.
        Assert.True(Assert.Single(AssetStore.LoadAll<TextAsset>("missions_B")).IsAlive);
    }

    private sealed record Slot(SceneObject Target);

    private sealed class Plain(int serial) : Component
    {
        private readonly int serial = serial;
        private bool isArmed;
        public Vector3 Aim;
        public string Label = "";

        /// <summary>
        /// An object made this way has serial 0, so the 7 expected in the copies must come from
        /// copying the read-only field.
        /// </summary>
        public Plain()
            : this(0) { }

        public int Serial => serial;
        public bool IsArmed => isArmed;

        public Plain Armed()
        {
            isArmed = true;
            return this;
        }
    }

    private sealed class Wired : Component
    {
        public required TextAsset Text;
        public List<Slot> Slots = [];
        public Dictionary<string, (SceneObject Target, int Rank)> ByName = [];
        public Action? Pressed;
        public int Presses;

        [NotCopied]
        public int Handle = -1;

        public void Count() => Presses++;
    }
}
