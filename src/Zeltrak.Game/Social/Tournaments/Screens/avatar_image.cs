namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>Shows the player's current avatar on an image, and catches up with a choice made while it was hidden.</summary>
public sealed class avatar_image : Component
{
    public Image? avataricon;

    /// <summary>The picture shown last.</summary>
    public Picture? yourtextasset;

    public UITournamentController? uitournament;

    protected override void OnEnable()
    {
        if (uitournament is not null && yourtextasset != uitournament.your_avatar)
            UpdateAvatar();
    }

    public void UpdateAvatar()
    {
        if (uitournament is null || !avataricon.IsAlive)
            return;
        if (uitournament.your_avatar.IsAlive)
            avataricon!.Sprite = TextureSpriteManager.GetSpriteFromAsset(
                uitournament.your_avatar,
                CanvasSelectAvatar.PortraitSize,
                CanvasSelectAvatar.PortraitSize
            );
        yourtextasset = uitournament.your_avatar;
    }
}
