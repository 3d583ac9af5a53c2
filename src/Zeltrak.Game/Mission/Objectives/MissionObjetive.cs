namespace Zeltrak.Game.Mission.Objectives;

/// <summary>One of a mission's objectives, and how it stands.</summary>
public class MissionObjetive
{
    public MissionObjetiveTypes ObjType { get; set; }

    /// <summary>The current figure, for the kinds that keep one.</summary>
    public float ActualValue { get; set; }

    /// <summary>The target: a count, seconds, a share from 0 to 1 or a wave, by kind.</summary>
    public float Value { get; set; }

    public bool Accomplished { get; set; }

    /// <summary>It was met in an earlier play in the same mode.</summary>
    public bool AccomplishedAlready { get; set; }

    public bool Failed { get; set; }

    /// <summary>The language key of the title.</summary>
    public string Name { get; set; } = "";

    /// <summary>The progress shown after the title.</summary>
    public string LabelStatus { get; set; } = "";
}
