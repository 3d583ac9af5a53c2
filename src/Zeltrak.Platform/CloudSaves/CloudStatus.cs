/*
 * Tells a cloud request's callback how it ended; LocalCloudSaves gives a result only with Success.
 */
namespace Zeltrak.Platform.CloudSaves;

public enum CloudStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}
