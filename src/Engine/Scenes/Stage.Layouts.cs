namespace Lanxiao.Engine.Scenes;

public sealed partial class Stage
{
    // Each pass settles at least one level of nesting; the limit ends layouts that contradict each other.
    const int MostLayoutPasses = 12;

    readonly List<Layout> layouts = [];
    bool layoutsMayBeStale;

    /// <summary>Runs every layout whose node or children have changed, until all are at rest.</summary>
    public void SettleLayouts()
    {
        for (int pass = 0; pass < MostLayoutPasses && layoutsMayBeStale; pass++)
        {
            layoutsMayBeStale = false;
            for (int i = layouts.Count - 1; i >= 0; i--)
            {
                layouts[i].ArrangeIfStale();
            }
        }
    }

    /// <summary>All text has changed its size.</summary>
    internal static void RedoLayouts()
    {
        current?.layouts.ForEach(layout => layout.Forget());
        current?.Invalidate();
    }
}
