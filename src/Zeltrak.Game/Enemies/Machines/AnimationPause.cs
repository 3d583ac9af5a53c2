namespace Zeltrak.Game.Enemies.Machines;

/// <summary>Holds an animator still while the mission is paused.</summary>
public struct AnimationPause
{
    private bool save_anim_prespeed;
    private float anim_prespeed;

    /// <summary>Call it each frame. It says whether the mission is paused.</summary>
    public bool Holds(Animator anim)
    {
        var isPaused = RunningMission.IsPaused;
        if (isPaused && !save_anim_prespeed)
            anim_prespeed = anim.Speed;
        if (isPaused || save_anim_prespeed)
            anim.Speed = isPaused ? 0f : anim_prespeed;
        return save_anim_prespeed = isPaused;
    }
}
