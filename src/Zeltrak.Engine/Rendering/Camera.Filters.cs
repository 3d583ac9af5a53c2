/*
 * Refills one lazily made, reused chain of passes by handing it to the filters that the camera's
 * object notifies.
 */
namespace Zeltrak.Engine.Rendering;

public sealed partial class Camera
{
    [NotCopied]
    private FilterChain? filters;

    /// <summary>The passes that its filters asked for this frame.</summary>
    public FilterChain Filters => filters ??= new FilterChain();

    internal void RunFilters()
    {
        // Without this, passes from the previous run would pile up.
        Filters.Clear();
        Object.Notify<ICameraFilter, FilterChain>(
            Filters,
            static (filter, chain) =>
            {
                // A stopped filter, or one that is no component, adds nothing.
                if (filter is Component { IsRunning: true })
                    filter.OnFilter(chain);
            }
        );
    }
}
