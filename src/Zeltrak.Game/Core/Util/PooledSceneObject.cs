namespace Zeltrak.Game.Core.Util;

/// <summary>A node of a <see cref="SceneObjectPool"/>, on either its used list or its free list.</summary>
public sealed class PooledSceneObject(SceneObject copy)
{
    public readonly SceneObject Object = copy;
    public PooledSceneObject? Next;
}
