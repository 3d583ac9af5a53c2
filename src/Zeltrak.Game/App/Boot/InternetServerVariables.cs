namespace Zeltrak.Game.App.Boot;

/// <summary>A marker that scenes may carry; it holds nothing and does nothing.</summary>
public sealed class InternetServerVariables : Component;
