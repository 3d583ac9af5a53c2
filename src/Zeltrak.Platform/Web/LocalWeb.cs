/*
 * Makes web requests and reports each through a WebCall that the caller polls. An address whose
 * server is empty in the settings starts with a local marker, and Send answers it here without the
 * network. Other requests run on a worker thread, which hands its outcome back to the main thread
 * to end the call there.
 */
namespace Zeltrak.Platform.Web;

internal sealed class LocalWeb(PlatformSettings.WebSettings settings) : IWeb
{
    private const string ThisMachine = "local:";
    private const string CountryPath = "/me";
    private const string UnknownCountry = """{"country_code":"XX"}""";
    private const string TimedOut = "Request timed out";
    /// <summary>
    /// A longer body makes the client throw HttpRequestException, which Fetch turns into a failed
    /// call.
    /// </summary>
    private const int MaxResponseBytes = 1024 * 1024;

    /// <summary>
    /// One client serves all calls, so its own timeout is off and Fetch sets a limit for each
    /// request.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxResponseBytes }
    );

    public bool HasNetwork => settings.Network;
    public string TimeAddress => Address(settings.TimeServer, "/pixel.txt");
    public string ProbeAddress => settings.ProbePage is "" ? ThisMachine : settings.ProbePage;
    public string CountryAddress =>
        Address(settings.CountryServer, $"{CountryPath}?auth={Uri.EscapeDataString(settings.CountryToken)}");
    public string UserNameAddress => Address(settings.UserNameServer, "/zeltrak/zk_send_username.php");

    public WebCall Get(string address)
    {
        var call = new WebCall();
        var limit = Time.RealNow + settings.TimeLimitSeconds;
        // If the call ends before the limit, the condition comes true as well, but the late Fail
        // does nothing, because a WebCall takes only its first ending.
        if (settings.Mode is ServiceMode.Slow or ServiceMode.Silent)
            MainThread.PostWhen(() => call.IsDone || Time.RealNow >= limit, () => call.Fail(TimedOut));
        settings.Answer(() => Send(address, call), () => call.Fail("Cannot connect"));
        return call;
    }

    /// <summary>
    /// Paths begin with a slash, so the server's trailing one is cut. An empty server and
    /// "/pixel.txt" give "local:/pixel.txt".
    /// </summary>
    private static string Address(string server, string path) => (server is "" ? ThisMachine : server.TrimEnd('/')) + path;

    private static void AnswerLocally(string address, WebCall call) =>
        call.Succeed(
            address.StartsWith(ThisMachine + CountryPath, StringComparison.Ordinal) ? UnknownCountry : "",
            [("Date", WallClock.UtcNow.ToString("R"))]
        );

    private void Send(string address, WebCall call)
    {
        if (!HasNetwork)
            call.Fail("No network");
        else if (address.StartsWith(ThisMachine, StringComparison.Ordinal))
            AnswerLocally(address, call);
        else if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Task.Run(async () => MainThread.Post(await Fetch(uri, call)));
        else
            call.Fail("Not a web address");
    }

    /// <summary>Runs off the main thread, and gives what the main thread must do to end the call.</summary>
    private async Task<Action> Fetch(Uri uri, WebCall call)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(call.Abandoned);
        try
        {
            // The clamp keeps the delay in the range CancelAfter accepts; zero cancels at once.
            limit.CancelAfter(TimeSpan.FromSeconds(Math.Clamp(settings.TimeLimitSeconds, 0, TimeSpan.SecondsPerDay)));
            using var response = await Client.Value.GetAsync(uri, limit.Token);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return () => call.Fail($"HTTP {status}");
            // An unknown charset throws InvalidOperationException here, which is reported as
            // InvalidResponse.
            var body = await response.Content.ReadAsStringAsync(limit.Token);
            var headers = response
                .Headers.Concat(response.Content.Headers)
                .Select(header => (header.Key, string.Join(", ", header.Value)))
                .ToList();
            return () => call.Succeed(body, headers);
        }
        catch (OperationCanceledException)
        {
            // Disposing of the call also leads here, and then Fail changes nothing.
            return () => call.Fail(TimedOut);
        }
        catch (Exception error) when (error is HttpRequestException or InvalidOperationException)
        {
            // The exception's own message names the server.
            return () =>
                call.Fail(
                    $"Request failed: {(error as HttpRequestException)?.HttpRequestError ?? HttpRequestError.InvalidResponse}"
                );
        }
    }
}
