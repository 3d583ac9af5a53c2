/*
 * Films the hero's animator in four kinds of cover, one contact sheet for each. Fight stages a
 * wall and a figure, sets the cover parameter, and then plays five strips in a fixed order. The
 * animator is never reset between strips, so each starts from the state the previous one left, and
 * moving a strip changes those after it.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The hero's state machine from the player's side: into cover, up to fire, down to reload, and out at a run.</summary>
public sealed class CoverShots : IShotSet
{
    public string Name => "cover";

    public void Take(Studio studio)
    {
        Studio.Resize(480, 480);
        Fight(studio, "low-right", "IsLoR", "IsAimTop", new(0, 0.5f, 0.85f), new(2.2f, 1, 0.5f));
        Fight(studio, "low-left", "IsLoL", "IsAimTop", new(0, 0.5f, 0.85f), new(2.2f, 1, 0.5f));
        Fight(studio, "high-right", "IsHiR", "IsAim", new(-0.6f, 1.2f, 0.85f), new(2, 2.4f, 0.5f));
        Fight(studio, "high-left", "IsHiL", "IsAim", new(0.6f, 1.2f, 0.85f), new(2, 2.4f, 0.5f));
    }

    private static void Fight(Studio studio, string name, string cover, string aim, Vector3 wall, Vector3 size)
    {
        if (!studio.Wants(name))
            return;
        Animator animator = null!;
        studio.Stage(() =>
        {
            // The camera stands on the right, except for high-left cover, where x becomes -1 to
            // look from the other side.
            FigureShots.Field(new(cover == "IsHiL" ? -1 : 1, 1.9f, -3.6f), new(0, 0.95f, 0), 36);
            var modeller = new Modeller();
            modeller.Box(0xB7AE9C, wall, size, 0.04f);
            modeller.ToObject("Cover");
            animator = MotionShots
                .Figure(Person.Cole, Weapon.Ranger, PlayerMotion.For(WeaponHold.Rifle))
                .Root.Require<Animator>();
            animator.SetBool(cover, true);
        });
        // The strips add 5 + 2 + 1 + 7 + 5 = 20 cells, which makes four rows of five.
        using var sheet = studio.Sheet(name, columns: 5, cellWidth: 400);
        Strip("rise", 5, 0.08f, (aim, 1));
        Strip("fire", 2, 0.05f, ("IsShoot", 1));
        Strip("hit", 1, 0.1f, ("Hit", 1));
        Strip("reload", 7, 0.28f, ("IsShoot", 0), (aim, 0), ("ReloadTrigger", 1));
        Strip("run", 5, 0.15f, (cover, 0), ("InputMagnitude", 1), ("Vertical", 2));

        void Strip(string caption, int frames, float apart, params (string Name, float Value)[] cues)
        {
            foreach (var (parameter, value) in cues)
                animator.SetFloat(parameter, value);
            for (var frame = 0; frame < frames; frame++)
            {
                // The first frame of the rise is taken without a wait, so its five cells fall at
                // 0, 0.08, 0.16, 0.24 and 0.32 s.
                if (frame > 0 || caption != "rise")
                    Studio.Wait(apart);
                // The sideways step lives in an animator parameter, so the figure is moved by hand
                // before each capture.
                animator.Object.Position = Vector3.Right * animator.GetFloat("OffsetLateral") / 2;
                sheet.Add(caption);
            }
        }
    }
}
