namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Marks the place where a platform with a screen recorder starts it. This one has none.</summary>
public sealed class ScreenRecordManager : Component
{
    private const float StartDelay = 0.5f;

    public void StartRecord() { }

    protected override void OnStart() => CallAfter(StartDelay, StartRecord);
}
