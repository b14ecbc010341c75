using System.Reflection;
using System.Runtime.Loader;

namespace ScriptAdapter;

/// <summary>One loaded copy of the logic package, with static state of its own.</summary>
public sealed class LogicDomain
{
    const BindingFlags AnyDeclared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    AssemblyLoadContext? context;

    /// <summary>None while the domain is empty.</summary>
    public Assembly? Assembly { get; internal set; }

    public Type? FindType(string fullName) => fullName == "" ? null : Assembly?.GetType(fullName);

    /// <summary>The first method of a name and argument count, on the class itself or else on its nearest base.</summary>
    internal static MethodInfo? FindMethod(Type? type, string name, int argumentCount) =>
        type is null
            ? null
            : type.GetMember(name, MemberTypes.Method, AnyDeclared).Cast<MethodInfo>()
                .FirstOrDefault(method => !method.IsGenericMethodDefinition && method.GetParameters().Length == argumentCount)
                ?? FindMethod(type.BaseType, name, argumentCount);

    internal void Load(byte[] image, byte[]? symbols)
    {
        // The context resolves nothing itself, so the engine and this layer are shared with the installed game.
        context = new AssemblyLoadContext("logic", isCollectible: true);
        Assembly = context.LoadFromStream(new MemoryStream(image), symbols is { Length: > 0 } ? new MemoryStream(symbols) : null);
    }

    /// <summary>The code and its static state are freed once nothing refers to them.</summary>
    internal void Unload() => context?.Unload();
}
