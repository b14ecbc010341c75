using System.Runtime.CompilerServices;

// The clock, the stage and the logic domain exist once a process, as they do in the game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanxiao.Tests;

static class Setup
{
    // The store exists once a process, and would otherwise be built, and log, inside whichever test came first.
    [ModuleInitializer]
    public static void BuildTables() => DesignTables.Load();
}
