namespace Zeltrak.Engine.Assets;

/// <summary>Registers the assets, templates and scenes of one area. It names their builders and builds nothing yet.</summary>
public interface IContentPack
{
    void Register();
}
