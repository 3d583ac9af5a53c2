namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The back of a reward card: on "action_open" it swells, shakes and turns edge-on, and hides to show the face.</summary>
public static class CardFlip
{
    private static AnimationController Controller => field ??= Build();

    /// <summary>Gives the back its animator and the relay of its events, which lights the sparks and shakes the card.</summary>
    public static void Dress(SceneObject back, CartaUI card)
    {
        var sparks = back.Glow(Palette.Accent.WithAlpha(0.7f), 240f).Object.PopsIn(0f, 0.4f).Hidden();
        var flash = back.Glow(Color.White.WithAlpha(0.8f), 200f).Object.PopsIn(0f, 0.2f).Hidden();
        back.Add(new Animator { Controller = Controller });
        back.Add(
            new cardopenevents
            {
                mycartaui = card,
                particles2 = [sparks],
                particles4 = [flash],
            }
        );
    }

    private static AnimationController Build()
    {
        var controller = new AnimationController("card flip").Triggers("action_open");
        var waiting = controller.BaseLayer.State("face down", new AnimationClip("face down", 1f, loops: true));
        waiting.To(controller.BaseLayer.State("opening", Opening()), "action_open", fade: 0);
        return controller;
    }

    private static AnimationClip Opening() =>
        new AnimationClip("opening", 0.5f)
            .Resize(
                "",
                (0f, Vector3.One),
                (0.12f, new(1.08f, 1.08f, 1f)),
                (0.34f, new(1.08f, 1.08f, 1f)),
                (0.46f, new(0f, 1.1f, 1f))
            )
            .Raise(0f, "cardopen", 1)
            .Raise(0.1f, "cardopen", 2)
            .Raise(0.2f, "cardopen", 3)
            .Raise(0.3f, "cardopen", 4)
            .Raise(0.4f, "cardopen", 5)
            .Raise(0.48f, "hideCard");
}
