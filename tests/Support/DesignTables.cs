using System.Runtime.CompilerServices;
using Lanxiao.Content.Text;
using PlanTable;

namespace Lanxiao.Tests.Support;

/// <summary>The store exists once a process, so it is built before any test runs, with the drop lists that the game ships.</summary>
static class DesignTables
{
    /// <summary>A test that has replaced the drop lists calls this to put them back.</summary>
    [ModuleInitializer]
    public static void Load()
    {
        ConfigManager.GetInstance();
        ConfigManager.UseDropLists(TextStudio.DropLists());
    }

    public static T Row<T>(int id) where T : ConfigBase =>
        id.GetConfigById<T>() ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    public static List<T> Rows<T>() where T : ConfigBase => ConfigManager.GetConfigList<T>();
}
