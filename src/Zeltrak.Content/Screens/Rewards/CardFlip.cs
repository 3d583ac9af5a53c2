namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The back of a reward card: on "action_open" it swells, shakes and turns edge-on, and hides to show the face.</summary>
public static class CardFlip
{
    private static AnimationController Controller => field ??= Build();

    public static void Dress(SceneObject back, CartaUI card) => back.Add(new Animator { Controller = Controller });

    private static AnimationController Build()
    {
        var controller = new AnimationController("card flip").Triggers("action_open");
        var waiting = controller.BaseLayer.State("face down", new AnimationClip("face down", 1f, loops: true));
        waiting.To(controller.BaseLayer.State("opening", Opening()), "action_open", fade: 0);
        return controller;
    }

    private static AnimationClip Opening() =>
        new AnimationClip("opening", 0.5f).Resize(
            "",
            (0f, Vector3.One),
            (0.12f, new(1.08f, 1.08f, 1f)),
            (0.34f, new(1.08f, 1.08f, 1f)),
            (0.46f, new(0f, 1.1f, 1f))
        );
}
