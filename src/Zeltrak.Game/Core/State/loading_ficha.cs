namespace Zeltrak.Game.Core.State;

/// <summary>A tip card of the loading screen: a picture and the tips that go with it.</summary>
[Shared]
public sealed class loading_ficha
{
    public AssetRef<Picture> images_delayedasset;

    /// <summary>Language keys of the tips; at least one.</summary>
    public required string[] textos;

    /// <summary>The mission that must have been won before the card is shown; empty for none.</summary>
    public string min_mission_to_activate = "";

    /// <summary>The card's weight in the draw.</summary>
    public float ProbabilidadToShow = 1f;

    public bool IsOffered => min_mission_to_activate.Length == 0 || SavedData.LoadInt(min_mission_to_activate + "_obj_0", 0) >= 1;
}
