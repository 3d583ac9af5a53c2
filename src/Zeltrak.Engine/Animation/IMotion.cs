namespace Zeltrak.Engine.Animation;

/// <summary>What a state plays: a clip or a blend of clips.</summary>
public interface IMotion
{
    /// <summary>Every clip that can be part of it.</summary>
    IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that play for the given parameters, sharing out <paramref name="weight"/> among them.</summary>
    internal void Collect(ParameterValues parameters, float weight, List<(AnimationClip Clip, float Weight)> playing);
}
