namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>An author's tool: saves a very large picture of the screen, and a second one without the night vision if that is on.</summary>
public sealed class takescreenshot : Component
{
    private const int Enlargement = 8;
    private const int NameSalts = 10000;

    /// <summary>Objects that are hidden while the pictures are taken.</summary>
    public SceneObject[] hiddetocapture = [];

    /// <summary>The camera's night-vision filter.</summary>
    public Component? nightvision;

    /// <summary>Authored with the capture's cameras; the capture itself reads none of them.</summary>
    public Camera? CameraRef,
        CameraFollow;
    public float FieldOfViewOffset;
    public Vector3 offsetpos,
        offsetrot;

    /// <summary>The number of the last capture.</summary>
    public int indicecaoutner;

    public IEnumerator TakePhotoCoroutine()
    {
        SetShown(false);
        yield return Wait.EndOfFrame;
        indicecaoutner++;
        Capture(indicecaoutner);
        yield return Wait.EndOfFrame;

        indicecaoutner++;
        var filter = nightvision.IfAlive() is { Enabled: true } running ? running : null;
        filter?.Enabled = false;
        yield return Wait.EndOfFrame;

        // The filters of a frame are chosen before it is drawn, so this is the first one without the night vision.
        if (filter != null)
            Capture(indicecaoutner, "_nonight");
        filter?.Enabled = true;
        SetShown(true);
    }

    private void SetShown(bool shown)
    {
        foreach (var hidden in hiddetocapture)
            hidden.Active = shown;
    }

    internal static void Capture(int number, string suffix = "")
    {
        var name = $"Screenshots/capture_{WallClock.Now.Ticks}_{number}_{Dice.Range(0, NameSalts)}{suffix}.png";
        var path = PlatformServices.DataFolder.PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Disk.Replace(path, Graphics.CaptureScreen(Enlargement).ToPng());
    }
}
