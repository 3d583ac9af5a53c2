namespace Zeltrak.Game.Enemies.Common;

/// <summary>Freezes an animator while the mission is paused, and gives it its speed back afterwards.</summary>
public sealed class AnimatorPause
{
    private bool save_anim_prespeed;
    private float anim_prespeed;

    /// <summary>Call in every frame; true while paused.</summary>
    public bool Holds(Animator anim)
    {
        if (RunningMission.IsPaused == save_anim_prespeed)
            return save_anim_prespeed;
        save_anim_prespeed = !save_anim_prespeed;
        (anim_prespeed, anim.Speed) = save_anim_prespeed ? (anim.Speed, 0f) : (0f, anim_prespeed);
        return save_anim_prespeed;
    }
}
