/*
 * Tests web calls both with no server set, where the platform answers by itself, and against a
 * real socket on this machine. Serve starts a listener for one request, points the country address
 * at it and keeps the request line for the test to check. Finish runs frames until the call is
 * done, since real traffic needs wall time as well as frames. The last test needs no server,
 * because the mode and the network setting decide its outcome.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zeltrak.Platform.Tests;

public sealed class WebTests : PlatformTest
{
    /// <summary>
    /// The ampersand must arrive as %26, or it would split the query in two.
    /// </summary>
    private const string Token = "s3cret&more";

    private string? requestLine;

    private static IWeb Web => PlatformServices.Web;

    [GameFact]
    public void Without_endpoints_this_machine_gives_the_time_and_an_unknown_country()
    {
        var time = Finish(Web.Get(Web.TimeAddress + "?p=1"));

        Assert.True(Web.HasNetwork);
        Assert.Equal("Tue, 10 Mar 2026 12:00:00 GMT", time.Headers["DATE"]);
        Assert.Equal("""{"country_code":"XX"}""", Finish(Web.Get(Web.CountryAddress)).Body);
        Assert.Null(Finish(Web.Get(Web.ProbeAddress)).Error);
    }

    [GameFact]
    public void A_server_that_is_set_gets_the_request_and_its_answer_comes_back()
    {
        // The length of 21 is exactly that of the JSON body.
        Serve("200 OK\r\nDate: Wed, 01 Jan 2020 00:00:00 GMT\r\nContent-Length: 21\r\n\r\n{\"country_code\":\"ES\"}");

        var call = Finish(Web.Get(Web.CountryAddress));

        Assert.Equal("GET /me?auth=s3cret%26more HTTP/1.1", requestLine);
        Assert.Equal((null, """{"country_code":"ES"}"""), (call.Error, call.Body));
        // The server wrote "Date", so header names are found whatever their case.
        Assert.Equal("Wed, 01 Jan 2020 00:00:00 GMT", call.Headers["DATE"]);
    }

    /// <summary>
    /// The second answer promises 50 bytes, sends 3 and closes. The third sends nothing, so that
    /// case gets a short time limit of 0.3 seconds.
    /// </summary>
    [GameTheory]
    [InlineData("503 Busy\r\nContent-Length: 0\r\n\r\n", "HTTP 503")]
    [InlineData("200 OK\r\nContent-Length: 50\r\n\r\ncut", "Request failed")]
    [InlineData(null, "timed out")]
    public void A_failing_server_gives_an_error_that_names_neither_address_nor_token(string? response, string error)
    {
        Serve(response);
        Settings.Web.TimeLimitSeconds = response is null ? 0.3f : 30f;

        var call = Finish(Web.Get(Web.CountryAddress));

        Assert.Contains(error, call.Error);
        Assert.DoesNotContain(Logged.Append(call.Error!), line => line.Contains("127.0.0.1") || line.Contains("s3cret"));
    }

    [GameTheory]
    [InlineData(ServiceMode.Fails, true, "Cannot connect")]
    [InlineData(ServiceMode.Silent, true, "Request timed out")]
    [InlineData(ServiceMode.Slow, true, null)]
    [InlineData(ServiceMode.Works, false, "No network")]
    public void Every_mode_ends_the_call_within_the_time_limit(ServiceMode mode, bool network, string? error)
    {
        (Settings.Web.Mode, Settings.Web.Network) = (mode, network);
        var call = Web.Get(Web.TimeAddress);

        Frames.RunFor(30.1f);

        Assert.Equal((true, error), (call.IsDone, call.Error));
    }

    private static WebCall Finish(WebCall call)
    {
        Assert.False(call.IsDone);
        // The 60 seconds are counted by the wall clock, so a call that hangs fails the test
        // instead of blocking it.
        for (var waited = Stopwatch.StartNew(); !call.IsDone && waited.Elapsed.TotalSeconds < 60; Thread.Sleep(2))
            Frames.Run();
        Assert.True(call.IsDone);
        return call;
    }

    /// <summary>Answers one request on the loopback address, or keeps it waiting.</summary>
    private void Serve(string? response)
    {
        // A proxy without an address means a direct connection, so a proxy set on the machine
        // cannot catch the request.
        HttpClient.DefaultProxy = new WebProxy();
        // Port 0 lets the system choose a free port, which LocalEndpoint then gives for the
        // address.
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        (Settings.Web.CountryServer, Settings.Web.CountryToken) = ($"http://{server.LocalEndpoint}/", Token);
        _ = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            requestLine = await reader.ReadLineAsync();
            // Reads past the headers to the blank line that ends them, or to the end of the
            // stream.
            while (await reader.ReadLineAsync() is not (null or "")) { }
            // Without a response, a further read keeps the connection open until the client gives
            // up.
            if (response is null)
                await reader.ReadLineAsync();
            else
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 " + response));
        });
    }
}
