/*
 * Connects the attribution service with the game's log and metrics. Starting makes sure that one
 * component of this class lives on an object that survives scene loads, then starts the service.
 * While enabled, that component is subscribed to the service's two conversion events, and received
 * data is parsed, logged and passed to Metricas. SendRevenue is static and needs no component.
 */
using System.Text.Json;

namespace Zeltrak.Game.Services;

/// <summary>
/// The game's side of install attribution: it starts the service once a run, reports a purchase's revenue, and takes the
/// install's conversion data, which reaches the metrics when it carries a status.
/// </summary>
public sealed class AppsFlyerUtils : Component
{
    /// <summary>The object that the service's answers go to. It outlives scene loads.</summary>
    public const string CallbackObjectName = "AppsFlyerTrackerCallbacks";

    private const string Tag = "[AppsFlyerTrackerCallbacks] ";

    /// <summary>Starts the service. The text is not used; the boot passes an empty one.</summary>
    public static void Starting(string DeltaDNA_userid)
    {
        // Comes before Start so that the component can subscribe before the service has an answer
        // to deliver.
        EnsureCallbackObject();
        var attribution = PlatformServices.Attribution;
        attribution.DebugMode = false;
        attribution.Start(PlatformServices.Settings.Attribution.DeveloperKey);
    }

    /// <summary>
    /// The price goes out as the text it came in, neither parsed nor checked, so its format is up
    /// to the caller.
    /// </summary>
    public static void SendRevenue(string contentid, string price, string currency)
    {
        Log.Info($"[AppsFlyerUtils] SendRevenue:{contentid}  Price:{price}  CurrencyCode:{currency}");
        PlatformServices.Attribution.LogEvent(
            "af_revenue",
            ("af_content_id", contentid),
            ("af_content_type", "iap"),
            ("af_revenue", price),
            ("af_currency", currency)
        );
    }

    public void didReceiveConversionData(string conversionData)
    {
        Log.Info(Tag + "conversion data: " + conversionData);
        // Null stands for text that is not JSON as well as for JSON that is not an object, such as
        // [1]. Both end here, since TryGetProperty throws on anything but an object.
        if (ParseObject(conversionData) is not { } data)
            return;
        if (data.TryGetProperty("af_status", out var status))
        {
            // The metrics get the whole received text, not just the status.
            Metricas.AddAppsFlyerEvent(conversionData);
            Log.Info(Tag + "af_status:" + TextOf(status));
        }
        foreach (var key in (string[])["af_keywords", "campaign", "advertising_id"])
            if (data.TryGetProperty(key, out var value))
                Log.Info($"{Tag}{key}:{TextOf(value)}");
    }

    public void didReceiveConversionDataWithError(string error) => Log.Warning(Tag + "got conversion data erro: " + error);

    public void onAppOpenAttribution(string validateResult) =>
        Log.Info("AppsFlyerTrackerCallbacks:: got onAppOpenAttribution  = " + validateResult);

    public void onAppOpenAttributionFailure(string error) =>
        Log.Info("AppsFlyerTrackerCallbacks:: got onAppOpenAttributionFailure error = " + error);

    protected override void OnEnable()
    {
        PlatformServices.Attribution.ConversionDataReceived += didReceiveConversionData;
        PlatformServices.Attribution.ConversionDataFailed += didReceiveConversionDataWithError;
    }

    protected override void OnDisable()
    {
        PlatformServices.Attribution.ConversionDataReceived -= didReceiveConversionData;
        PlatformServices.Attribution.ConversionDataFailed -= didReceiveConversionDataWithError;
    }

    private static void EnsureCallbackObject()
    {
        // Inactive objects count too, so a switched-off component is not joined by a second one.
        // Two enabled ones would record each conversion twice.
        if (Scene.Find<AppsFlyerUtils>(includeInactive: true).IsAlive)
            return;
        new SceneObject(CallbackObjectName) { SurvivesLoads = true }.Add(new AppsFlyerUtils());
    }

    private static JsonElement? ParseObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The clone is needed because the document is disposed on return, and its own elements
            // can't be read after that.
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Strings come without their quotes and other values as raw JSON, so "abc" gives abc and 12
    /// gives 12.
    /// </summary>
    private static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
}
