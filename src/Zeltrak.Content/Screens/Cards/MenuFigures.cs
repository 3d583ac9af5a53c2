namespace Zeltrak.Content.Screens.Cards;

/// <summary>
/// The heroes as the menus show them: they breathe in an idle pose, take the poses of the pose mode, can run and dance, and hold
/// whatever weapon a screen puts in the right hand, with the left hand on its grip.
/// </summary>
public static class MenuFigures
{
    public static string PathOf(Person person) => $"Characters/{People.KeyOf(person)}/Menu";

    /// <summary>Every hero's poses, one list shared by all.</summary>
    public static CharacterPosesData Poses =>
        field ??= new CharacterPosesData
        {
            AssetName = "Data/poses/menu",
            PosesList =
            [
                .. MenuMotion.Poses.Select(
                    (pose, i) =>
                        new PoseNameValue
                        {
                            PoseName = pose.Name,
                            Value = i,
                            HasWeapon = pose.HasWeapon,
                        }
                ),
            ],
        };

    public static SceneObject Build(Person person)
    {
        var root = new SceneObject(person.ToString());
        var rig = HumanRig.Build(root);
        People.Dress(root, person);
        var anim = rig.Animate(MenuMotion.For(HoldOf(person)));
        root.Add(
            new AnimCharacterMenu
            {
                anim = anim,
                HandWeaponReference = rig.WeaponSocket,
                handIKSolver = root.Add(new HandIK()),
                Poses = Poses,
                doanimation_equip = true,
            }
        );
        return root;
    }

    /// <summary>The hold of the hero's class, which decides the controller.</summary>
    public static WeaponHold HoldOf(Person person) =>
        LoadCartas.GetActualCharacterDatabyId((int)person)?.tipoPlayer switch
        {
            modeplayer.mode_player.bazooka => WeaponHold.Shoulder,
            modeplayer.mode_player.hacker => WeaponHold.Console,
            _ => WeaponHold.Rifle,
        };
}
