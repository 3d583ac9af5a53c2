/*
 * Checks that a water sheet's mesh follows the heights its water reports, and reshapes only while
 * an enabled camera sees it and a graphics device is set. One test walks through these states in
 * order on a single sheet, stepping time with Frames. Each state starts from the corner height
 * left by the one before, so the steps can't be reordered.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class WaterMeshTests
{
    [GameFact]
    public void The_drawn_water_rolls_with_the_heights_that_floating_things_feel_while_a_camera_sees_it()
    {
        Graphics.Device = new BlankDevice();
        var sheet = Put(new WaterMesh { Size = new(20f, 10f), Cells = 10 }, new Vector3(3f, 2f, -4f));
        var eye = new SceneObject("Eye") { Position = new(3f, 12f, -24f) };
        eye.LookAt(sheet.Object.Position);
        var camera = eye.Add(new Camera());
        var water = sheet.Water;
        Frames.RunFor(1.3f);

        var mesh = sheet.Mesh!;
        // Cells counts along the longer side: 20 m in 10 cells gives 2 m squares, so 5 fit across
        // 10 m, making 11 by 6 corners.
        Assert.Equal(11 * 6, mesh.VertexCount);
        var moved = 0;
        foreach (var (corner, normal) in mesh.Positions.Zip(mesh.Normals))
        {
            var world = sheet.Object.ToWorld(corner);
            Assert.Equal(water.HeightAt(world.X, world.Z), world.Y, 0.001f);
            Assert.True(normal.Y > 0.8f);
            moved += MathF.Abs(corner.Y) > 0.01f ? 1 : 0;
        }
        Assert.True(moved > mesh.VertexCount / 2, "The waves should lift or lower most corners");

        var before = mesh.Positions[7].Y;
        Frames.RunFor(0.5f);
        Assert.NotEqual(before, sheet.Mesh!.Positions[7].Y);

        camera.Enabled = false;
        Frames.RunFor(0.1f);
        // Read again after a short run with the camera off, so a last reshaping around the switch
        // doesn't count as movement.
        before = sheet.Mesh!.Positions[7].Y;
        Frames.RunFor(0.5f);
        Assert.Equal(before, sheet.Mesh!.Positions[7].Y);

        // Nor does a game that has nothing to draw with reshape it.
        (camera.Enabled, Graphics.Device) = (true, null);
        // The camera is on again, so only the missing device can hold the mesh still.
        Frames.RunFor(0.5f);
        Assert.Equal(before, sheet.Mesh!.Positions[7].Y);
    }

    /// <summary>A device that draws nothing, which is all that a sheet asks of one.</summary>
    private sealed class BlankDevice : IGraphicsDevice
    {
        public void Render(Camera camera) { }

        public Texture Read(RenderTexture texture) => new(texture.Width, texture.Height);

        public Texture CaptureScreen(int scale) => new(1, 1);

        public void TakeAhead(Snapshot snapshot) { }
    }
}
