using System.Collections.Concurrent;
using System.Reflection;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Packages;

/// <summary>The only classes that a template can make: packages come from the network, and only their logic is signed.</summary>
public static class ComponentKinds
{
    static readonly ConcurrentDictionary<string, Type> Known = [];

    static ComponentKinds() => Allow(typeof(Component).Assembly);

    /// <summary>Admits the public components of an assembly that is installed with the game.</summary>
    public static void Allow(Assembly assembly)
    {
        foreach (Type type in assembly.ExportedTypes.Where(type => type.IsSubclassOf(typeof(Component)) && CanBeMade(type)))
        {
            Known[type.FullName!] = type;
        }
    }

    internal static string NameOf(Type kind) =>
        Known.ContainsKey(kind.FullName!) ? kind.FullName! : throw new NotSupportedException($"A template cannot hold a {kind.FullName}.");

    internal static Component Make(string name) => Known.TryGetValue(name, out Type? kind)
        ? (Component)Activator.CreateInstance(kind)!
        : throw new InvalidDataException($"There is no component kind \"{name}\".");

    static bool CanBeMade(Type type) => !type.IsAbstract && !type.ContainsGenericParameters && type.GetConstructor([]) is not null;
}
