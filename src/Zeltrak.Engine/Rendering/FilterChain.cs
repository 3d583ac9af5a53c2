namespace Zeltrak.Engine.Rendering;

/// <summary>The full-screen passes that a camera's picture goes through, each reading the one before as "_MainTex".</summary>
public sealed class FilterChain
{
    private readonly List<(Material Material, int Pass)> passes = [];

    public IReadOnlyList<(Material Material, int Pass)> Passes => passes;

    /// <summary>Sends the picture through the material; its shader sees the pass number as PASS.</summary>
    public void Draw(Material material, int pass = 0) => passes.Add((material, pass));

    internal void Clear() => passes.Clear();
}
