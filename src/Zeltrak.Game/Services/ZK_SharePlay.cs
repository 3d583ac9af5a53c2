namespace Zeltrak.Game.Services;

/// <summary>The hook for recording a mission and sharing the video. No recorder stands behind it, so there never is a recording.</summary>
public sealed class ZK_SharePlay : Component
{
    public bool gameRecorded;
    public bool isRecording;

    public bool RecordedGame => gameRecorded;
    public bool IsRecording => isRecording;

    public void StartRecording() { }

    public void StopRecording() { }

    public void DiscardRecording() { }

    public void ShowSaveDialog() { }
}
