namespace Zeltrak.Testing;

/// <summary>Tests whose every case begins with the game prepared in a scratch folder of its own, as a new install is.</summary>
public abstract class PreparedGame
{
    protected PreparedGame() => GameBoot.Prepare(Scratch.Folder);
}
