using Zeltrak.Content.Squad;

namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// The fight's picture behind the screen that ends a mission: what a player reads it as once the results stand over it. A lens
/// that stands against a crate, a fence or a wall shows only that prop's edge, blurred and dimmed, and looks unfinished.
/// </summary>
public static class Backdrop
{
    /// <summary>Real seconds from the fight's end until the results stand whole.</summary>
    private const float ResultsPatience = 30f;

    /// <summary>The camera that draws the fight on the screen: the one drawn last of those that see the level.</summary>
    public static Camera? Drawn() =>
        Scene
            .FindAll<Camera>()
            .Where(camera => camera.Enabled && camera.Target is null && camera.Mask.Contains(CombatLayers.Default))
            .MaxBy(camera => camera.Depth);

    /// <summary>
    /// Runs the game on until the mission's end screen stands whole and the picture under it has settled (the view behind the
    /// results glides in once the kill camera's film has run out), and tells what is wrong with that picture.
    /// </summary>
    public static string? FaultOnceShown()
    {
        Driver.Until(IsEndScreenShown, () => "no end screen came", ResultsPatience);
        Driver.Until(
            () => Scene.Find<EndView>() is not { } view || view.IsSettled,
            () => "the view behind the results never settled",
            ResultsPatience
        );
        Driver.Wait(0.5f);
        return Fault();
    }

    /// <summary>
    /// What is wrong with the fight's picture behind the end screen. The results of a mission stand over it; a tournament's
    /// match result stands on a screen of its own, and is judged only where the fight still shows under it.
    /// </summary>
    public static string? Fault()
    {
        if (Drawn() is not { } camera)
            return Scene.Find<CanvasUIFinal>() is not null ? "no camera draws the fight behind the results" : null;
        var share = EndView.BlockedShare(camera, CameraRig.Solids);
        return share > EndView.MostBlocked
            ? $"backdrop: {share:P0} of the picture within {EndView.ClearAhead} m of the lens ({camera.Object.Path})"
            : null;
    }

    private static bool IsEndScreenShown() =>
        Scene.Find<CanvasUIFinal>() is { mycanvas.Alpha: >= 1f } || Scene.Find("recompensa") is { ActiveInTree: true };
}
