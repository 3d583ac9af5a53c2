namespace Zeltrak.Content.Screens.Boot;

/// <summary>The cloud panel of the options screen.</summary>
public static class CloudMenu
{
    private const float Width = 1040f;
    private const float Height = 560f;
    private const float SideWidth = 400f;

    /// <summary>Builds the panel, hidden, inside <paramref name="parent"/>; <see cref="CloudMenuUI.Show"/> opens it.</summary>
    public static CloudMenuUI Build(SceneObject parent)
    {
        var root = parent.Box("CloudMenu");
        root.Scrim();
        var window = root.Panel().Sized(Width, Height).At(Alignment.Centre);
        window.Header("CLOUD SAVE");
        var close = window.CloseButton();
        var active = window.Body().Sized(Width - 160f, 32f).At(Alignment.Top, 0f, 72f);
        var lastSync = window.Caption().Tinted(Palette.Quiet).Sized(Width - 160f, 24f).At(Alignment.Top, 0f, 104f);

        var switches = window.Column(Ui.Gap).Sized(Width - 64f, 96f).At(Alignment.Top, 0f, 136f);
        var cloud = switches.Switch("CLOUD STORAGE", "cloud");
        var shared = switches.Box("Multidevice").Sized(Width - 64f, 44f);
        var sharedToggle = shared.Switch("", "characters");
        sharedToggle.Object.Named("SharedSave");
        var sharedLabel = sharedToggle.Object.FindDeep("Caption")?.Get<Label>() ?? shared.Caption();
        var sharedOff = shared.Shape(Plates.Lit(Palette.Quiet)).Tinted(Palette.Backdrop.WithAlpha(0.4f));
        sharedOff.BlocksPointer = false;

        var sides = window.Row(4 * Ui.Gap).Sized(Width - 64f, 260f).At(Alignment.Bottom, 0f, 88f);
        var (upload, uploadDate, uploadButton) = Side(sides, "CLOUD_DEVICE", "cloud-up", "CLOUD_UPLOAD");
        var (download, downloadDate, downloadButton) = Side(sides, "CLOUD_COPY", "cloud-down", "CLOUD_DOWNLOAD");
        var notAvailable = sides.Panel(Plates.Well).Sized(SideWidth, 260f).Named("NotAvailable");
        notAvailable.AsColumn(Ui.Gap, 3 * Ui.Gap, Alignment.Centre).Paragraph("NO CLOUD SAVE");
        notAvailable.Active = false;
        var (current, currentDate, _) = Side(window, "CLOUD_DEVICE", "person", "");
        current.Object.Parent!.At(Alignment.Bottom, 0f, 88f);
        var off = window.Shape(Plates.Lit(Palette.Quiet)).Sized(SideWidth, 48f).At(Alignment.Bottom, 0f, 24f).Object;
        var reset = window.DangerButton("START A NEW GAME").Sized(320f, Ui.ButtonHeight).At(Alignment.BottomLeft, 32f, 24f);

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
        uploadButton!.Does(menu.UploadCloudSave);
        downloadButton!.Does(menu.DownloadCloudSave);
        cloud.Changed += menu.CloudToogle_Change;
        sharedToggle.Changed += menu.Multidevice_Change;
        reset.Does(menu.ResetGame);
        root.Active = false;
        return menu;
    }

    // The upload and download buttons sit inside the summaries, which the panel hides when the cloud is off.
    private static (GameStateUI State, Label Date, Button? Action) Side(
        SceneObject parent,
        string caption,
        string icon,
        string action
    )
    {
        var panel = parent.Panel(Plates.Well).Sized(SideWidth, 260f).Named(caption);
        var column = panel.Column(4f).Fill(2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap);
        var head = column.Row(Ui.Gap).Sized(SideWidth - 4 * Ui.Gap, 32f);
        head.Icon(icon, 28f).Tinted(Palette.Accent);
        head.Subheading(caption).Aligned(Alignment.Left).Grow();
        var state = BootDialogs.GameState(column, SideWidth - 4 * Ui.Gap);
        var date = state.TextDate!;
        Button? button = null;
        if (action.Length > 0)
            button = column.SecondaryButton(action, icon).Sized(SideWidth - 4 * Ui.Gap, Ui.ButtonHeight);
        return (state, date, button);
    }
}
