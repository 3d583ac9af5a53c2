namespace Zeltrak.Engine.Rendering;

/// <summary>A renderer that moves on once a frame, after the late hooks have placed everything.</summary>
internal interface IStepped
{
    void Step();
}
