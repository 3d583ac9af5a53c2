/*
 * Builds a rigged figure that holds a weapon and logs the animation events raised on it. With
 * assembles the figure and runs the first frames, after which a test drives the animator through
 * Set and reads Heard for the events in order of arrival. Some handlers go through Answer, which
 * also writes parameters back to the animator, so hearing such an event can change what plays
 * next.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zeltrak.Game.Tests.Figures;

/// <summary>A skeleton with an animator and a weapon's grip points, which notes the animation events that it hears.</summary>
internal sealed class Puppet : Component
{
    public readonly List<string> Heard = [];

    public required HumanRig Rig;
    public required Animator Animator;
    public required SceneObject Foregrip;

    public static Puppet With(AnimationController controller)
    {
        var rig = HumanRig.Build(new SceneObject("puppet"));
        var foregrip = rig.WeaponSocket.AddChild("weapon").AddChild("handref", new(0, -0.02f, 0.31f));
        var puppet = rig.Root.Add(
            new Puppet
            {
                Rig = rig,
                Animator = rig.Animate(controller),
                Foregrip = foregrip,
            }
        );
        rig.HoldWeapon();
        Frames.Run();
        return puppet;
    }

    /// <summary>Sets parameters from words such as "IsCover", "!IsShoot" and "speed=2".</summary>
    public void Set(string words)
    {
        foreach (var word in words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Every value is written as a float, flags included: "speed=2" writes 2, "!IsShoot"
            // writes 0 and "IsCover" writes 1.
            var parts = word.TrimStart('!').Split('=');
            Animator.SetFloat(
                parts[0],
                parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture)
                    : word[0] == '!' ? 0
                    : 1
            );
        }
    }

    public void Animation_OnReload(int step) => Heard.Add($"Reload{step}");

    public void OnAttack(int kind) => Heard.Add($"Attack{kind}");

    public void GetGrenade() => Heard.Add(nameof(GetGrenade));

    public void SoltarGrenade() => Heard.Add(nameof(SoltarGrenade));

    public void FinishLaunchGrenade() => Answer("!LaunchGrenade");

    public void Shotgun_OnShoot() => Answer("!isbulletfiring");

    public void Pistol_OnShoot() => Answer("!isbulletfiring");

    public void ZombieToActionStep2() => Answer("z_idle_to_action_step2");

    public void ActionZombieDamageToPlayerStep2() => Answer("!z_isAttack");

    public void ActionZombieKilled_step2() => Answer("");

    /// <summary>
    /// The compiler fills in name with the calling handler's name, so renaming a handler changes
    /// what Heard records. Empty words split into nothing, and then the event is only noted.
    /// </summary>
    private void Answer(string words, [CallerMemberName] string name = "")
    {
        Heard.Add(name);
        Set(words);
    }
}
