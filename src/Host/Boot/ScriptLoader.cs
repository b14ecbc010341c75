namespace ScriptAdapter;

public sealed partial class ScriptLoader : Component
{
    public const string PackageSuffix = "_p";
    public const string PrefabPackage = "prefab" + PackageSuffix;
    public const string ScriptName = "scripts";
    public const string ScriptPackage = ScriptName + PackageSuffix;
    public const string BodyFont = PrefabPackage + "/fonts/body";
    public const string BrushFont = PrefabPackage + "/fonts/brush";
}
