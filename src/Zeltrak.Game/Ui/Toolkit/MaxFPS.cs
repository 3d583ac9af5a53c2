namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Notes the frame rate that a scene was made for. It applies no limit, and switches itself off.</summary>
public sealed class MaxFPS : Component
{
    /// <summary>In frames per second.</summary>
    public int maxFPS = 60;

    protected override void OnEnable() => Enabled = false;
}
