namespace Zeltrak.Game.Core.Util;

/// <summary>Work that a <see cref="Scheduler"/> advances a step at a time.</summary>
public interface ITask
{
    TaskState Result { get; }
    bool Finished { get; }

    IEnumerator Run();
}
