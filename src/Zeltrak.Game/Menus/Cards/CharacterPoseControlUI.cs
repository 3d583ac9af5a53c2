/*
 * Builds one button per pose of the character handed to StartPoseMode, and a press on a button
 * goes through Pose_OnChange to that character. PhotoMode_Click switches between the pose buttons
 * and the photo frame, and the top bar's back leads out through OnBack. TakePhoto renders the
 * camera, shows the result and writes it to local storage, where Share and the next StartPhotoMode
 * look for it under the same name. StartPoseMode has to come first, since it sets the character
 * and fills the button list that the later steps index.
 */
namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// The pose mode, where the player strikes the shown character's poses, and the photo mode, which frames it, takes a photo with
/// a flash, keeps it as <see cref="SCREENSHOT_NAME"/> and shares it.
/// </summary>
public sealed partial class CharacterPoseControlUI : Component
{
    private const float FlashSeconds = 0.5f;

    /// <summary>The show/hide button of the equipment scene, hidden in the photo mode.</summary>
    public SceneObject? ShowHidePanels;

    public SceneEquipmentController? Equipment;
    public int counter;
    public SceneObject? Preview;
    public ScreenshotCamera? PhotoCamera;

    /// <summary>The photo frame, shown exactly while the photo mode is on.</summary>
    public SceneObject? ScreenshotProtrait;

    public Image? Screenshot;
    public Image? CameraShootEffect;
    public Image? Thumbnail;
    public AnimCharacterMenu? characterMenu;
    public CharacterPoseBt? PoseBtPrefab;
    public SceneObject? PoseControlsRoot;
    public SceneObject? PosesBtRootContent;
    public List<CharacterPoseBt> posesBt = [];
    public int currentSelected;
    public string SCREENSHOT_NAME = "capt.png";

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    /// <summary>
    /// Takes this handler's step off its back count, then leaves the photo mode; the pose mode
    /// itself stays open.
    /// </summary>
    public void OnBack()
    {
        counter--;
        EndPhotoMode();
    }

    public void StartPoseMode(AnimCharacterMenu character)
    {
        FillPosesControl(character);
        Object.Active = true;
        PoseControlsRoot?.Active = true;
        ScreenshotProtrait?.Active = false;
    }

    public void HidePoseMode() => Object.Active = false;

    public void PhotoMode_Click()
    {
        // The frame's own active state serves as the mode flag, so no separate field has to be
        // kept in step with it.
        if (ScreenshotProtrait is { Active: true })
            EndPhotoMode();
        else
            StartPhotoMode();
    }

    public void TakePhoto() => Run(TakePhotoCoroutine());

    public void Share() => ShareFile(StorageUtils.BuildLocalPath(SCREENSHOT_NAME));

    public void ShowPhoto() => Preview?.Active = true;

    public void HidePhoto() => Preview?.Active = false;

    /// <summary>
    /// Rebuilds the buttons so that posesBt[i] stands for pose i, which Pose_OnChange relies on.
    /// The default pose is only marked here, not applied to the character; a default outside the
    /// list leaves no button marked.
    /// </summary>
    private void FillPosesControl(AnimCharacterMenu character)
    {
        clear();
        characterMenu = character;
        if (PoseBtPrefab is null || PosesBtRootContent is null)
            return;
        for (var i = 0; i < character.Poses.PosesList.Count; i++)
        {
            var button = PoseBtPrefab.Object.Copy(PosesBtRootContent).Get<CharacterPoseBt>()!;
            button.PoseIdx = i;
            button.Object.Name = character.Poses.PosesList[i].PoseName;
            button.PoseName?.Text = LoadLanguage.gettext(character.Poses.PosesList[i].PoseName);
            button.Pressed = Pose_OnChange;
            button.Object.Active = true;
            button.SetSelected(false);
            posesBt.Add(button);
        }
        currentSelected = character.DefaultPose;
        if (currentSelected >= 0 && currentSelected < posesBt.Count)
            posesBt[currentSelected].SetSelected(true);
    }

    private void clear()
    {
        foreach (var button in posesBt)
            button.Object.Destroy();
        posesBt.Clear();
    }

    private void Pose_OnChange(int i)
    {
        // The range check covers a default pose that matched no button, where there is nothing to
        // unmark.
        if (currentSelected >= 0 && currentSelected < posesBt.Count)
            posesBt[currentSelected].SetSelected(false);
        characterMenu?.SetPose(i);
        currentSelected = i;
        posesBt[i].SetSelected(true);
    }

    private void StartPhotoMode()
    {
        // While this flag is set, the equipment tiles ignore presses and the carousels neither
        // glide nor take the wheel; EndPhotoMode clears it.
        Equipment?.isDragging = true;
        PoseControlsRoot?.Active = false;
        ScreenshotProtrait?.Active = true;
        ShowHidePanels?.Active = false;
        JoinTopBar();
        if (!StorageUtils.ExistsLocal(SCREENSHOT_NAME))
        {
            Thumbnail?.Object.Active = false;
            return;
        }
        Log.Info("[CharacterPoseControlUI:StartPhotoMode] local photo");
        Thumbnail?.Object.Active = true;
        // A file that does not decode ends the method here, leaving the sprites as they were.
        if (Texture.Decode(StorageUtils.ReadAllBytesLocal(SCREENSHOT_NAME)) is not { } picture)
            return;
        var size = PhotoCamera?.screenshot?.Size ?? picture.Size;
        ShowPhoto(new Sprite(picture, new Rect(0f, 0f, size.X, size.Y)));
    }

    private void EndPhotoMode()
    {
        Equipment?.isDragging = false;
        PoseControlsRoot?.Active = true;
        ScreenshotProtrait?.Active = false;
        ShowHidePanels?.Active = true;
    }

    private IEnumerator TakePhotoCoroutine()
    {
        Run(flash_anim(FlashSeconds));
        PhotoCamera?.Render();
        // The flash runs alongside in its own routine, while this one waits for the frame to end
        // before it reads the camera's picture. Without a picture, nothing is shown or saved.
        yield return Wait.EndOfFrame;
        if (PhotoCamera?.screenshot is not { } photo)
            yield break;
        ShowPhoto(new Sprite(photo));
        StorageUtils.WriteAllBytesLocal(SCREENSHOT_NAME, photo.ToPng());
        // StartPhotoMode hides the thumbnail when no photo is stored, so the first photo has to
        // bring it back.
        Thumbnail?.Object.Active = true;
    }

    private void ShowPhoto(Sprite sprite)
    {
        Screenshot?.Sprite = sprite;
        if (Thumbnail is null)
            return;
        Thumbnail.Sprite = sprite;
        Thumbnail.Fit = ImageFit.Inside;
    }

    private IEnumerator flash_anim(float time)
    {
        if (CameraShootEffect is not { } flash)
            yield break;
        var left = time;
        // Alpha falls linearly from 1: with 0.5 seconds in all and 0.2 left, it is 0.4. A time of
        // zero skips the loop, and with it the division.
        while (left > 0f)
        {
            flash.Alpha = float.Clamp01(left / time);
            left -= Time.Delta;
            yield return null;
        }
        // The loop's last pass still sets an alpha above zero, so the image is cleared here.
        flash.Alpha = 0f;
    }
}
