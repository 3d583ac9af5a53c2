namespace Zeltrak.Engine.Assets;

/// <summary>A text shipped with the game.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;

    internal override bool IsRemadeAtWill => true;
}
