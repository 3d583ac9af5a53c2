namespace Zeltrak.Game.Menus.Cards;

/// <summary>Takes the events of a card's opening animation: it lights particle groups and makes the card shake or settle.</summary>
public sealed class cardopenevents : Component
{
    /// <summary>The particle groups of events 1 to 4.</summary>
    public List<SceneObject> particles1 = [],
        particles2 = [],
        particles3 = [],
        particles4 = [];

    public CartaUI? mycartaui;

    /// <summary>Events 1 to 4 light their particles; every event but 5 shakes the card, and 5 settles it.</summary>
    public void cardopen(int idevent)
    {
        var lit = idevent switch
        {
            1 => particles1,
            2 => particles2,
            3 => particles3,
            4 => particles4,
            _ => [],
        };
        foreach (var particles in lit)
            particles.Active = true;
        mycartaui?.cardopenEvent(idevent);
    }

    public void hideCard() => Object.Active = false;
}
