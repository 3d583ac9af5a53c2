namespace Zeltrak.Platform.Web;

/// <summary>Hands links to the system's browser or mail program.</summary>
public interface ILinks
{
    /// <summary>
    /// Opens an http, https or mailto link. The player is told when it is empty, of another kind or cannot be opened. A mail
    /// without a recipient is written in the game's own box instead, and what the player keeps is saved in the data folder.
    /// </summary>
    void Open(string link);
}
