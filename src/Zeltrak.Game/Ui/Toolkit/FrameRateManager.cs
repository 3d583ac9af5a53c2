namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Has no effect: the frame rate is chosen in the options.</summary>
public sealed class FrameRateManager : Component;
