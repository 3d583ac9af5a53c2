namespace Zeltrak.Engine.Rendering;

/// <summary>Where a layer of widgets is drawn.</summary>
public enum UiSpace
{
    /// <summary>Over all cameras, in screen pixels from the bottom left.</summary>
    Screen,

    /// <summary>Right after its camera and so under later cameras, in screen pixels; hidden while that camera is off.</summary>
    Camera,

    /// <summary>Among the see-through things of the world, for every camera that sees its layer.</summary>
    World,
}
