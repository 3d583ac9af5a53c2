namespace Zeltrak.Engine.Physics;

/// <summary>A convex shape that knows its nearest point to any other.</summary>
internal interface IConvex
{
    Vector3 Nearest(Vector3 point);
}
