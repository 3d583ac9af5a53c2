using System.Runtime;

namespace Zeltrak.Desktop;

/// <summary>
/// What a start compiles when it first calls it is the libraries' generic code for the game's own types, which cannot be
/// compiled ahead with the game; on the main thread it took about a third of the way to the main menu. The runtime notes
/// which code that was, in a file beside the program, and the next start compiles the same code on a thread of its own,
/// ahead of the main thread's first call of it. The first start, and one whose folder cannot be written, compile as before.
/// </summary>
public static class StartCode
{
    /// <summary>The file, beside the program, in which the runtime keeps what the last start compiled.</summary>
    public const string FileName = "start.jitprofile";

    /// <summary>Compiles ahead what the last start noted, and notes what this one compiles. Called first thing in a start.</summary>
    public static void CompileAhead()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
