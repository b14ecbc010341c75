/*
 * Checks when the table store is built and what it reads then. Each test loads the logic assembly
 * into its own collectible context, whose static fields start out unbuilt. Types of that copy
 * differ from those compiled against, so the tests call it by reflection. Other assemblies resolve
 * to the shared ones, so the copy accepts a Package made here and its messages reach app.Errors.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.Loader;
using Lanxiao.Content.Text;
using Lanxiao.Engine.Packages;
using PlanTable;
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Tables;

/// <summary>The store is built only once, so each test loads a copy of the logic of its own.</summary>
public sealed class FirstBuildTests : IDisposable
{
    readonly TestApp app = new();
    readonly AssemblyLoadContext context = new(nameof(FirstBuildTests), isCollectible: true);
    readonly Assembly logic;

    public FirstBuildTests() => logic = context.LoadFromAssemblyPath(typeof(ConfigManager).Assembly.Location);

    public void Dispose()
    {
        context.Unload();
        app.Dispose();
    }

    [Fact]
    public void TheFirstLookupBuildsTheStoreOnceAndReadsTheDropPackage()
    {
        // The package must be added before the first lookup, because the build reads the drop
        // lists once.
        Copy(typeof(HUResources)).GetMethod(nameof(HUResources.AddAssetBundle))!.Invoke(null, [Package.Open(TextStudio.PackDropLists())]);

        Assert.Null(ForItems(nameof(ConfigManager.GetConfigById), 0));
        Assert.NotNull(ForItems(nameof(ConfigManager.GetConfigById), 3000));

        Assert.Equal(12, Index(nameof(ConfigManager.dropRateMap)).Count);
        // A single "load config" after two lookups shows that the second did not build again.
        Assert.Equal(["load config", "0"], app.Errors);
    }

    [Fact]
    public void AListBuildsNoIndexAndTheStoreStandsWithoutDropLists()
    {
        Assert.Equal(299, ((IList)ForItems(nameof(ConfigManager.GetConfigList))!).Count);
        // Listing rows leaves the name index empty; the lookup by id below fills the indexes.
        Assert.Empty(Index(nameof(ConfigManager.itemNameMap)));

        ForItems(nameof(ConfigManager.GetConfigById), 3000);
        Assert.Empty(Index(nameof(ConfigManager.dropRateMap)));
        Assert.Equal(180, Index(nameof(ConfigManager.monsterMap)).Count);
    }

    Type Copy(Type type) => logic.GetType(type.FullName!)!;

    object? ForItems(string method, params object[] arguments) =>
        Copy(typeof(ConfigManager)).GetMethod(method)!.MakeGenericMethod(Copy(typeof(Item))).Invoke(null, arguments);

    /// <summary>
    /// The cast works because IDictionary is a runtime type common to both copies.
    /// </summary>
    IDictionary Index(string name) => (IDictionary)Copy(typeof(ConfigManager)).GetField(name)!.GetValue(null)!;
}
