namespace Zeltrak.Game.Fx.Props;

/// <summary>One copy of a flare's element, with the random values that set it apart from the others.</summary>
public sealed class SubElement
{
    public Color color = Color.White,
        colorFinal = Color.White;

    public float position;
    public Vector3 offset;

    /// <summary>In degrees.</summary>
    public float angle;

    public float scale;

    /// <summary>Each from 0 to 1.</summary>
    public float random = 0.5f,
        random2 = 0.5f,
        RandomScaleSeed = 0.5f,
        RandomColorSeedR = 0.5f,
        RandomColorSeedG = 0.5f,
        RandomColorSeedB = 0.5f,
        RandomColorSeedA = 0.5f;
}
