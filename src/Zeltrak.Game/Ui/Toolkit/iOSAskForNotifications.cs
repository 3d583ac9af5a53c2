namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Marks the scene in which a platform that needs leave to send notifications asks for it. This one does not.</summary>
public sealed class iOSAskForNotifications : Component;
