namespace Zeltrak.Game.Menus.Cards;

/// <summary>
/// Drives a character's menu model: its idle pose, the weapon in its hand and the left hand on that weapon's grip, the named
/// poses of the pose mode and a short victory dance.
/// </summary>
public sealed partial class AnimCharacterMenu : Component
{
    /// <summary>The child of a weapon model where the left hand holds it.</summary>
    public const string GripName = "handref";

    private const int Dances = 6;
    private const float DanceSeconds = 4f;

    /// <summary>The idle pose that "idlePose" takes when the model starts.</summary>
    public int idleID;

    /// <summary>Plays the equip animation when the model starts.</summary>
    public bool doanimation_equip;

    /// <summary>The model's controller; its own animator when not set.</summary>
    public Animator? anim;

    /// <summary>The model's world rotation when it started; the dance turns it back there.</summary>
    public Quaternion originalRot = Quaternion.Identity;

    /// <summary>Where a weapon model is put into the hand. Poses without a weapon hide it.</summary>
    public SceneObject? HandWeaponReference;

    /// <summary>The screens that make the model may let it run.</summary>
    public bool canRunOnMenu = true;

    /// <summary>What "HSpeed" takes when the model starts: above 0.5 it runs.</summary>
    public float HSpeed;

    public HandIK? handIKSolver;

    /// <summary>The grip of the weapon now in the hand.</summary>
    public SceneObject? WeaponHandRef;

    public CharacterPosesData Poses = new();

    /// <summary>The pose marked when the pose mode opens: an index into <see cref="Poses"/>.</summary>
    public int DefaultPose;

    protected override void OnStart()
    {
        anim ??= Object.Get<Animator>();
        // A pose that gives the model another controller, such as the defeat after a mission, keeps its own parameters.
        if (anim is not null && anim.HasParameter("idlePose"))
        {
            anim.SetFloat("idlePose", idleID);
            if (doanimation_equip)
                anim.SetBool("Equip", true);
            anim.SetFloat("HSpeed", HSpeed);
        }
        originalRot = Object.Rotation;
    }

    /// <summary>Puts the left hand on the grip of the weapon that has just been put into <see cref="HandWeaponReference"/>.</summary>
    public void UpdateWeaponHandReference(SceneObject weaponobj)
    {
        WeaponHandRef = weaponobj.Children.FirstOrDefault(child => child.Name == GripName);
        if (WeaponHandRef is null || handIKSolver is null)
            return;
        handIKSolver.Enabled = true;
        handIKSolver.Target = WeaponHandRef;
        handIKSolver.isActive = true;
    }

    public void ChangeIdle(int newindle) => anim?.SetFloat("idlePose", newindle);

    public void SetPose(int pose)
    {
        var entry = Poses.PosesList[pose];
        anim?.SetFloat("idlePose", entry.Value);
        handIKSolver?.Enabled = entry.HasWeapon;
        HandWeaponReference?.Active = entry.HasWeapon;
    }

    /// <summary>Only before the model's first frame: the controller reads the speed when the model starts.</summary>
    public void SetSpeed(float speed) => HSpeed = speed;

    public void Victory()
    {
        var dance = Dice.Range(0, Dances);
        if (anim is not null)
        {
            anim.SetFloat("idDance", dance);
            anim.SetBool("isDancing", true);
            CallAfter(DanceSeconds, EndVictory);
        }
        Object.Rotation = originalRot;
    }

    public void EndVictory() => anim?.SetBool("isDancing", false);
}
