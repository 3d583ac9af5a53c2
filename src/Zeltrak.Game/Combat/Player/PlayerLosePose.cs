namespace Zeltrak.Game.Combat.Player;

/// <summary>The pose after a lost mission. The director puts the character's menu model inside it.</summary>
public sealed class PlayerLosePose : EndPose
{
    private const int Idles = 3;

    /// <summary>Replaces the model's own controller.</summary>
    public AnimationController? animatorcontroller;

    public Animator? animat;

    protected override void OnStart()
    {
        FitCameraToScreen();
        Object.GetInChildren<AnimCharacterMenu>(includeInactive: true)?.Enabled = false;
        Object.GetInChildren<HandIK>(includeInactive: true)?.Enabled = false;
        animat = Object.GetInChildren<Animator>(includeInactive: true);
        if (animat is null)
            return;
        if (animatorcontroller is not null)
            animat.Controller = animatorcontroller;
        (animat.Object.Active, animat.Object.LocalEuler) = (true, Vector3.Zero);
        Object.SetLayerOfTree(Object.Layer);
        animat.SetFloat("idleLose", Dice.Range(0, Idles));
    }
}
