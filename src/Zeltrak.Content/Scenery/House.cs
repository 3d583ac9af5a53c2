namespace Zeltrak.Content.Scenery;

/// <summary>One building of a terrace.</summary>
/// <param name="Bays">Its width, in windows.</param>
/// <param name="Shop">The sign over its ground floor; a dwelling has none.</param>
public sealed record House(int Bays, int Floors, Paint Wall, string? Shop = null)
{
    /// <summary>In metres.</summary>
    public const float BayWidth = 3;
    public const float FloorHeight = 3.3f;

    public bool IsBrick { get; init; }

    /// <summary>Shelled: a further storey stands open to the sky.</summary>
    public bool IsRuin { get; init; }

    /// <summary>Keeps its flat roof clear, to be fought on.</summary>
    public bool HasBareRoof { get; init; }

    public float Width => Bays * BayWidth;
    public float Height => Floors * FloorHeight;
}
