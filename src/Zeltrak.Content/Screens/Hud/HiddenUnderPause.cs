namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Hides what it holds while the mission's pause panel shows: the fight's words and signs stand still under it and would
/// otherwise show round its edges, cut by it.
/// </summary>
public sealed class HiddenUnderPause : Component
{
    protected override void OnFrame() => Object.GetOrAdd<UiGroup>().Alpha = PauseMenu.AnyShown ? 0f : 1f;
}
