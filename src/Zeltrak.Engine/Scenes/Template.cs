namespace Zeltrak.Engine.Scenes;

/// <summary>A dormant tree of objects, built on first use, from which live copies are made.</summary>
public sealed class Template(Func<SceneObject> build) : Asset
{
    /// <summary>The dormant tree itself. A change to it shows in every later copy.</summary>
    public SceneObject Root
    {
        get
        {
            LastUsed = (SceneLoader.Builds, Time.Real);
            if (field is null)
            {
                SceneObject? built = null;
                Scene.BuildDormant(() => built = build());
                field = built!;
            }
            return field;
        }
    }

    /// <summary>The scene build and the real time of its last use, by which the store lets go of a template that is not in use.</summary>
    internal (int Build, double At) LastUsed { get; private set; } = (SceneLoader.Builds, Time.Real);

    public static void Register(string path, Func<SceneObject> build) => AssetStore.Register(path, () => new Template(build));

    /// <summary>The template at a path, which must exist. This does not build it yet.</summary>
    public static Template At(string path) => AssetStore.Load<Template>(path);

    /// <inheritdoc cref="SceneObject.Copy(SceneObject)"/>
    public SceneObject Make(SceneObject? parent = null) => Root.Copy(parent);

    /// <inheritdoc cref="SceneObject.Copy(Vector3, Quaternion, SceneObject)"/>
    public SceneObject Make(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Root.Copy(position, rotation, parent);

    /// <summary>Makes a copy and gives the component that its root must have.</summary>
    public T Make<T>(SceneObject? parent = null)
        where T : class => Make(parent).Require<T>();
}
