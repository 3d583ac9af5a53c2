/*
 * Outcome of the analytics availability check; Unavailable is the default value.
 */
namespace Zeltrak.Platform.Tracking;

public enum ServiceAvailability
{
    Unavailable,
    Available,
}
