namespace Zeltrak.Engine.Animation;

/// <summary>The one value that a track changes.</summary>
/// <param name="Name">A parameter, or an object below the animated one: a name, a path, or "" for that object itself.</param>
/// <param name="Apply">Writes the value of a custom track.</param>
public readonly record struct TrackTarget(string Name, TrackKind Kind, Action<SceneObject, float>? Apply = null)
{
    internal SceneObject? FindUnder(SceneObject root) =>
        Name == "" || Kind == TrackKind.Parameter ? root
        : Name.Contains('/') ? root.Find(Name)
        : root.FindDeep(Name);

    internal Vector4 Read(SceneObject node) =>
        Kind switch
        {
            TrackKind.Position => new Vector4(node.LocalPosition, 0),
            TrackKind.Rotation => node.LocalRotation.AsVector4(),
            TrackKind.Scale => new Vector4(node.LocalScale, 0),
            _ => Vector4.Zero,
        };

    internal void Write(SceneObject node, Vector4 value)
    {
        switch (Kind)
        {
            case TrackKind.Position:
                node.LocalPosition = value.AsVector3();
                break;
            case TrackKind.Rotation:
                node.LocalRotation = Vector4.Normalize(value).AsQuaternion();
                break;
            case TrackKind.Scale:
                node.LocalScale = value.AsVector3();
                break;
            case TrackKind.Custom:
                Apply?.Invoke(node, value.X);
                break;
        }
    }
}
