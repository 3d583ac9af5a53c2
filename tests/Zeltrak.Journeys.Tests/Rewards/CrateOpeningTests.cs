namespace Zeltrak.Journeys.Tests.Rewards;

/// <summary>A crate on the reward screen, seen through its stage camera while it opens.</summary>
public class CrateOpeningTests
{
    // The crate's own shapes (body, lid, trim), not its sparks and glows, which may leave the frame as they fade.
    private static IEnumerable<Vector3> Corners(SceneObject crate) =>
        crate
            .FindDeep("model")!
            .GetAllInChildren<MeshRenderer>()
            .Where(shape => shape.Mesh is not null && shape.Object.Active)
            .SelectMany(shape =>
            {
                var (min, max) = (shape.Mesh!.Bounds.Min, shape.Mesh.Bounds.Max);
                return Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        shape.Object.ToWorld(
                            new((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z)
                        )
                    );
            });

    [GameTheory]
    [InlineData(CratesData.Classic)]
    [InlineData(CratesData.Epic)]
    public void A_crate_opens_whole_inside_its_slot_and_in_front_of_the_title(int kind)
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveInt("tutorialMenuActivated", 999);
        CanvasUIRecompensa? screen = null;
        Scene.Build(() =>
        {
            screen = CanvasUIRecompensa.Create();
            screen!.CreateSorterCardsFromCofre(null, kind, ispaid: true);
        });
        Frames.Run(2);
        var crate = screen!.cofreInstantiated!;
        var camera = screen.Cameraui!;

        // From the shaking through the lid thrown back to the burst, the crate never reaches the slot's edge.
        var (lowest, highest) = (1f, 0f);
        for (var step = 0; step < 40 && crate.Active; step++)
        {
            foreach (var corner in Corners(crate))
            {
                var seen = camera.WorldToViewport(corner).Y;
                (lowest, highest) = (MathF.Min(lowest, seen), MathF.Max(highest, seen));
            }
            Frames.RunFor(0.05f);
        }
        Assert.InRange(lowest, 0.02f, 1f);
        Assert.InRange(highest, 0f, 0.98f);

        var slot = screen.Object.FindDeep("Crate")!;
        var title = slot.Parent!.GetAllInChildren<Label>().Single(label => label.Text == "REWARDS").Object;
        Assert.True(title.SiblingIndex < slot.SiblingIndex, "the title is drawn over the crate");
    }
}
