/*
 * Tells through ITask.Result how a task stands; INVALID is the default.
 */
namespace Zeltrak.Game.Core.Util;

public enum TaskState
{
    INVALID,
    RUNNING,
    SUCCESS,
    FAILED,
}
