namespace Zeltrak.Platform.Web;

/// <summary>A request under way, to be looked at once a frame. Disposing of it gives it up.</summary>
public sealed class WebCall : IDisposable
{
    private readonly CancellationTokenSource abandoned = new();
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed, in words that never name the address; null otherwise.</summary>
    public string? Error { get; private set; }
    public string Body { get; private set; } = "";

    /// <summary>The response's headers, whose names ignore case.</summary>
    public IReadOnlyDictionary<string, string> Headers => headers;

    internal CancellationToken Abandoned => abandoned.Token;

    public void Dispose() => abandoned.Cancel();

    internal void Succeed(string body, IEnumerable<(string Name, string Value)> responseHeaders)
    {
        if (!Finish())
            return;
        Body = body;
        foreach (var (name, value) in responseHeaders)
            headers[name] = value;
    }

    internal void Fail(string error)
    {
        if (Finish())
            Error = error;
    }

    private bool Finish()
    {
        if (IsDone || abandoned.IsCancellationRequested)
            return false;
        IsDone = true;
        return true;
    }
}
