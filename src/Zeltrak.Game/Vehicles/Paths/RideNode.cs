namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>A point of a ride's path. The section that starts at it runs to the next one.</summary>
public abstract class RideNode : Component
{
    /// <summary>A label for the author.</summary>
    public int ID;

    /// <summary>A turn of the body at this point, in degrees.</summary>
    public float offsetRotBody;

    /// <summary>Scales the ride's speed in the section that ends here.</summary>
    public float ScaleSpeed = 1f;

    /// <summary>The share of the path that lies before it; worked out by the ride.</summary>
    public float tiempoSeccionNormalizada;

    /// <summary>Length of its section; worked out by the ride.</summary>
    public float length;

    /// <summary>Its place in the world. Move the object to change it.</summary>
    public Vector3 pos
    {
        get => Object.Position;
        set { }
    }
}
