namespace Zeltrak.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleSet : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone;

    internal readonly List<Toggle> Members = [];

    public Toggle? Selected => Members.Find(member => member.IsAlive && member.IsOn);

    public void SwitchOffAllBut(Toggle? kept)
    {
        Members.RemoveAll(member => member.Object != null && !member.IsAlive);
        foreach (var member in Members.ToArray())
            if (member != kept)
                member.IsOn = false;
    }

    internal void Join(Toggle toggle)
    {
        if (!Members.Contains(toggle))
            Members.Add(toggle);
    }
}
