namespace Zeltrak.Game.App.Boot;

/// <summary>The films that missions unlock, listed for an extras screen that shows nothing; its start logs how many labels it holds.</summary>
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
