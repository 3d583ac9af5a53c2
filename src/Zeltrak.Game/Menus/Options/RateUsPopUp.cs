namespace Zeltrak.Game.Menus.Options;

/// <summary>
/// Asks for one to five stars. OK sends three or more stars to the game's store page and fewer to a feedback mail; the other
/// buttons only close it.
/// </summary>
public sealed class RateUsPopUp : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasRateUs";

    private const int GoodRating = 3;
    private const string MailQuery = "?subject={0}&body={1}";

    public enum Response
    {
        OK = 0,
        CANCEL = 1,
        NEVER = 2,
        NOTHANKS = 3,
    }

    /// <summary>The stars, the first one first.</summary>
    public List<Toggle> stars = [];

    public bool opened;
    public int numStars;
    public bool updatingStars;
    public Response response;

    public required Label TitleText,
        BodyText,
        OkButtonText,
        CancelButtonText;

    /// <summary>Keeps the template's text.</summary>
    public Label? NeverButtonText;

    public Button? NeverAskBt;
    public required SceneObject RootUI;

    public void Show(string title, string text, string okText, string cancelText, int defaultStars)
    {
        (TitleText.Text, BodyText.Text, OkButtonText.Text, CancelButtonText.Text) = (title, text, okText, cancelText);
        updateStars(defaultStars, true);
        RootUI.Active = true;
        opened = true;
    }

    public void Show(string title, string text, string okText, string cancelText, string nevesAskText, int defaultStars) =>
        Show(title, text, okText, cancelText, defaultStars);

    /// <summary>Yields <see cref="Response.CANCEL"/> while it is open, then the answer.</summary>
    public IEnumerator ShowCoroutine(string title, string text, string okText, string cancelText, int defaultStars)
    {
        Show(title, text, okText, cancelText, defaultStars);
        return Answer();
    }

    public IEnumerator ShowCoroutine(
        string title,
        string text,
        string okText,
        string cancelText,
        string nevesAskText,
        int defaultStars
    )
    {
        Show(title, text, okText, cancelText, nevesAskText, defaultStars);
        return Answer();
    }

    public void OnResponse(Response resp)
    {
        response = resp;
        if (resp == Response.OK)
            PlatformServices.Links.Open(numStars < GoodRating ? FeedbackMail() : StorePage());
        opened = false;
        RootUI.Active = false;
    }

    public void ButtonOk_OnClick() => OnResponse(Response.OK);

    public void ButtonLater_OnClick() => OnResponse(Response.CANCEL);

    public void ButtonNever_OnClick() => OnResponse(Response.NEVER);

    public void ButtonNoThanks_OnClick() => OnResponse(Response.NOTHANKS);

    public void Stars1_Toggled(bool state) => Tapped(1);

    public void Stars2_Toggled(bool state) => Tapped(2);

    public void Stars3_Toggled(bool state) => Tapped(3);

    public void Stars4_Toggled(bool state) => Tapped(4);

    public void Stars5_Toggled(bool state) => Tapped(5);

    /// <summary>A mail to support, already addressed and worded.</summary>
    public static string FeedbackMail() =>
        "mailto:"
        + PlatformServices.Settings.Links.SupportAddress
        + string.Format(MailQuery, FormEscape("[Zeltrak] Game Improvements"), FormEscape("Tell us what you think..."));

    /// <summary>The game's page in the store: the configured page, else the phone store's link for the package.</summary>
    public static string StorePage() =>
        PlatformServices.Settings.Links.StorePage is { Length: > 0 } page
            ? page
            : "market://details?id=" + PlatformServices.Settings.Store.PackageId;

    /// <summary>Form encoding: UTF-8, with a space as a plus.</summary>
    public static string FormEscape(string text) => Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);

    /// <summary>Escape is "later", and goes no further.</summary>
    protected override void OnFrame()
    {
        if (!opened || !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        ButtonLater_OnClick();
    }

    private IEnumerator Answer()
    {
        while (opened)
            yield return Response.CANCEL;
        yield return response;
    }

    private void Tapped(int count)
    {
        if (!updatingStars)
            updateStars(count, true);
    }

    private void updateStars(int n, bool on)
    {
        numStars = n;
        updatingStars = true;
        for (var i = 0; i < stars.Count; i++)
            stars[i].IsOn = on && i < n;
        updatingStars = false;
    }
}
