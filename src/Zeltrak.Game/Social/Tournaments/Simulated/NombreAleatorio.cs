using System.Text;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Logs a list of random titles made of words, for naming things in tests.</summary>
public sealed class NombreAleatorio : Component
{
    /// <summary>The words to pick from.</summary>
    public string[] nombres =
    [
        "iron",
        "silent",
        "storm",
        "ember",
        "granite",
        "hollow",
        "raven",
        "shadow",
        "copper",
        "thunder",
        "frost",
        "viper",
        "ashen",
        "lantern",
        "canyon",
        "cobalt",
        "falcon",
        "harbor",
        "jackal",
        "kestrel",
        "marble",
        "nomad",
        "onyx",
        "pylon",
        "quarry",
        "rapid",
        "sable",
        "talon",
        "umber",
        "vanguard",
        "warden",
        "yonder",
        "zenith",
        "anvil",
        "bastion",
        "cinder",
        "dagger",
        "echo",
        "flint",
        "glacier",
        "hammer",
        "ivory",
        "jungle",
        "keystone",
        "lynx",
        "meteor",
        "nimbus",
        "outpost",
        "prairie",
        "ridge",
        "summit",
    ];

    /// <summary>One more than the most words in a title.</summary>
    public int numeropalabrasmax = 3;

    /// <summary>Titles to make.</summary>
    public int numerocombos = 1000;

    /// <summary>Joins two-word titles with " of " now and then.</summary>
    public bool addOf;

    protected override void OnStart()
    {
        var text = new StringBuilder();
        for (var combo = 0; combo < numerocombos; combo++)
        {
            var count = Dice.Range(2, numeropalabrasmax);
            var joinWithOf = Dice.Range(0, 2) == 0;
            var title = new StringBuilder();
            for (var word = 0; word < count; word++)
            {
                title.Append(Dice.Pick(nombres));
                title.Append(word == 0 && count == 2 && joinWithOf && addOf ? " of " : " ");
            }
            text.Append(", \n").Append(title);
        }
        Log.Info(text.ToString());
    }
}
