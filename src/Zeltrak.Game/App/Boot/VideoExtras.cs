namespace Zeltrak.Game.App.Boot;

/// <summary>A list of films that missions unlock. It shows nothing yet.</summary>
public sealed class VideoExtras : Component
{
    public UnlockableVideo[] Videos = [];
    public List<Label> PrecreatedLabels = [];
    public List<Button> Buttons = [];
    public UiRect? ContentRoot;

    public void Show() { }

    protected override void OnStart() => Log.Info($"[VideoExtras] {PrecreatedLabels.Count} labels");
}

/// <summary>A film and the mission that unlocks it.</summary>
public sealed class UnlockableVideo
{
    public string VideoID = "";
    public string MissionUnlocks = "";
}
