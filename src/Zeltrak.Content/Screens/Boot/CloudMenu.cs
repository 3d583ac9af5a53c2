/*
 * Lays out the cloud window and hands its parts to one CloudMenuUI, which sits on the window's
 * root and receives the presses and switch changes. The left column holds the status lines, the
 * two switches and the reset button; the right box holds the saved games. Each saved game comes
 * from Side, which adds a heading, and a button where asked, around the figures that
 * BootDialogs.GameState makes. Build wires the controls only once the menu exists, since the
 * handlers are its methods.
 */
namespace Zeltrak.Content.Screens.Boot;

/// <summary>The cloud panel of the options screen.</summary>
public static class CloudMenu
{
    /// <summary>
    /// The left column and the two summaries take 360 each, 1080 of these 1200 units, so the
    /// margins and the spaces between them share the remaining 120; widening one part means
    /// widening the window too.
    /// </summary>
    private const float Width = 1200f;
    private const float Height = 560f;
    private const float LeftWidth = 360f;
    private const float SideWidth = 360f;
    private const float SideHeight = 416f;
    private const float TwoLineCaption = 46f;

    /// <summary>Builds the panel, hidden, inside <paramref name="parent"/>; <see cref="CloudMenuUI.Show"/> opens it.</summary>
    public static CloudMenuUI Build(SceneObject parent)
    {
        var root = parent.Box("CloudMenu");
        root.Scrim();
        var window = root.Panel().Sized(Width, Height).At(Alignment.Centre, 0f, -24f);
        window.Header("CLOUD SAVE");
        var close = window.CloseButton();

        var left = window.Column(2 * Ui.Gap).Sized(LeftWidth, SideHeight).At(Alignment.TopLeft, 4 * Ui.Gap, 11 * Ui.Gap);
        var active = left.Subheading().Sized(LeftWidth, 32f).Aligned(Alignment.Left);
        var lastSync = left.Caption().Tinted(Palette.Quiet).Sized(LeftWidth, 24f).Aligned(Alignment.Left);
        var cloud = left.Switch("CLOUD STORAGE", "cloud");
        var shared = left.Box("Multidevice").Sized(LeftWidth, 64f);
        var sharedToggle = shared.Switch("", "characters");
        sharedToggle.Object.Named("SharedSave");
        // The label is found by its object's name, so a switch whose caption object is called
        // anything else would fail here. It starts with an empty caption and goes to the menu as
        // MultideviceToggleLbl.
        var sharedLabel = sharedToggle.Object.FindDeep("Caption")!.Require<Label>();
        // Beside the icon and the switch a caption has two lines of the row's height, which the longer languages take.
        foreach (var caption in new[] { cloud.Object.FindDeep("Caption")!, sharedLabel.Object })
            caption.Sized(0f, TwoLineCaption);
        // Added after the switch, so that it lies over it; at 0.45 opacity the row still shows
        // through.
        var sharedOff = shared.Shape().Tinted(Palette.Backdrop.WithAlpha(0.45f));
        var off = left.Box("CloudOff").Sized(LeftWidth, 72f);
        off.Paragraph("CLOUD_OFF_HINT").Tinted(Palette.Quiet).Fill();
        left.Spacer();
        var reset = left.DangerButton("START A NEW GAME").Sized(LeftWidth, Ui.ButtonHeight);

        var right = window
            .Box("Saves")
            .Sized(2 * SideWidth + 3 * Ui.Gap, SideHeight)
            .At(Alignment.TopRight, 4 * Ui.Gap, 11 * Ui.Gap);
        // A non-empty action makes Side return a button, which is what the later uses of
        // uploadButton! and downloadButton! rely on.
        var (upload, uploadDate, uploadButton) = Side(
            right,
            "CLOUD_DEVICE",
            "person",
            "CLOUD_UPLOAD",
            "cloud-up",
            Alignment.Left
        );
        // Takes the same left place as the upload summary, with the same heading but no button, so
        // its third result is null and is dropped.
        var (current, currentDate, _) = Side(right, "CLOUD_DEVICE", "person", "", "", Alignment.Left);
        var (download, downloadDate, downloadButton) = Side(
            right,
            "CLOUD_COPY",
            "cloud",
            "CLOUD_DOWNLOAD",
            "cloud-down",
            Alignment.Right
        );
        // Stands exactly where the download summary does, at the same size, and starts hidden.
        var notAvailable = right.Panel(Plates.Well).Sized(SideWidth, SideHeight).At(Alignment.Right).Named("NotAvailable");
        var empty = notAvailable.AsColumn(2 * Ui.Gap, 4 * Ui.Gap, Alignment.Centre);
        empty.Icon("cloud", 56f).Tinted(Palette.Quiet);
        empty.Paragraph("NO CLOUD SAVE").Sized(SideWidth - 8 * Ui.Gap, 72f);
        notAvailable.Active = false;

        var menu = root.Add(
            new CloudMenuUI
            {
                DownloadState = download,
                UploadState = upload,
                CurrentState = current,
                CloudToogle = cloud,
                NotAvailableRoot = notAvailable,
                LastSyncDate = lastSync,
                UploadDate = uploadDate,
                DownloadDate = downloadDate,
                CurrentStateDate = currentDate,
                ActiveText = active,
                UnactiveImage = off,
                UploadBt = uploadButton!,
                DownloadBt = downloadButton!,
                MultideviceInfo = shared,
                MultideviceToggle = sharedToggle,
                MultideviceToggleLbl = sharedLabel,
                MultideviceDisableImg = sharedOff,
            }
        );
        close.Does(menu.Close);
        reset.Does(menu.ResetGame);
        uploadButton!.Does(menu.UploadCloudSave);
        downloadButton!.Does(menu.DownloadCloudSave);
        cloud.Changed += menu.CloudToogle_Change;
        sharedToggle.Changed += menu.Multidevice_Change;
        // Hidden last, when the whole tree is built and wired; the menu component sits on this
        // same root.
        root.Active = false;
        return menu;
    }

    // The upload and download buttons sit inside the summaries, which the panel hides when the cloud is off.
    private static (GameStateUI State, Label Date, Button? Action) Side(
        SceneObject parent,
        string caption,
        string icon,
        string action,
        string actionIcon,
        Alignment side
    )
    {
        // The action's key doubles as the object's name, "CLOUD_UPLOAD" for one, and an empty
        // action gives "Current"; changing a key therefore renames its panel.
        var panel = parent.Panel(Plates.Well).Sized(SideWidth, SideHeight).At(side).Named(action.Length > 0 ? action : "Current");
        var column = panel.Column(0f).Fill(2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap);
        var head = column.Row(Ui.Gap).Sized(SideWidth - 4 * Ui.Gap, 40f);
        head.Icon(icon, 28f).Tinted(Palette.Accent);
        head.Subheading(caption).Aligned(Alignment.Left).Grow();
        // The panel is passed as the holder, so showing or hiding the state takes the heading and
        // the button along with the figures.
        var state = BootDialogs.GameState(column, SideWidth - 4 * Ui.Gap, panel);
        Button? button = null;
        // Added to the column after the figures and the date, so the button comes below them.
        if (action.Length > 0)
            button = column.SecondaryButton(action, actionIcon).Sized(SideWidth - 4 * Ui.Gap, Ui.ButtonHeight);
        // GameState always sets TextDate, so it is not null here; the menu gets this one label
        // twice, inside the state and as the separate date.
        return (state, state.TextDate!, button);
    }
}
