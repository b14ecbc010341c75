using Lanxiao.Content.Text;
using PlanTable;

namespace Lanxiao.Tests.Support;

/// <summary>The store of this process's own copy of the logic, with the drop lists that the game ships.</summary>
static class DesignTables
{
    static DesignTables() => Load();

    /// <summary>A test that has replaced the drop lists calls this to put them back.</summary>
    public static void Load()
    {
        ConfigManager.GetInstance();
        ConfigManager.UseDropLists(TextStudio.DropLists());
    }

    public static T Row<T>(int id) where T : ConfigBase =>
        id.GetConfigById<T>() ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    public static List<T> Rows<T>() where T : ConfigBase => ConfigManager.GetConfigList<T>();
}
