namespace Zeltrak.Platform.Files;

/// <summary>The data folder cannot be used. The message is written for the player.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : Exception(message, cause);
