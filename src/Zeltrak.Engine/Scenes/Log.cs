namespace Zeltrak.Engine.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. A test or playtest fails on any error that it does not expect.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message, object? source = null) =>
        Written?.Invoke(LogLevel.Error, source is null ? message : $"{source}: {message}");

    public static void Exception(Exception error, object? source = null) => Error(error.ToString(), source);

    /// <summary>Makes a call so that an exception ends that call alone and is logged.</summary>
    public static void Guard(Action? call, object? source = null) => Guard(call, static call => call?.Invoke(), source);

    /// <inheritdoc cref="Guard(Action, object)"/>
    public static void Guard<T>(T argument, Action<T> call, object? source = null)
    {
        try
        {
            call(argument);
        }
        catch (Exception error)
        {
            Exception(error, source);
        }
    }
}
