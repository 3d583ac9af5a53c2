namespace Zeltrak.Engine.Assets;

/// <summary>Something that objects share and copies do not duplicate: a mesh, a picture, a sound, a table.</summary>
[Shared]
public abstract class Asset : IDestroyable
{
    /// <summary>The last part of its path, unless its maker named it.</summary>
    public string AssetName { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Made again, the same, from its path, and never changed once made: the store may let go of it between scenes while
    /// nothing else holds it.
    /// </summary>
    internal virtual bool IsRemadeAtWill => false;

    /// <summary>Lets go of what it holds. The store makes a new one if its path is loaded again.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    public override string ToString() => AssetName;

    protected virtual void OnDestroy() { }
}
