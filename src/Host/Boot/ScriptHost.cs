using System.Reflection;

namespace ScriptAdapter;

/// <summary>Owns the one logic domain of the process, and reaches into it by name.</summary>
public static partial class ScriptHost
{
    /// <summary>Stays present, and empty, after a failed load.</summary>
    public static LogicDomain? Domain { get; private set; }

    public static bool IsInit => Domain is not null;

    /// <summary>There is a domain, and it is not empty.</summary>
    internal static bool HasLogic => Domain?.Assembly is not null;

    static LogicDomain Current => Domain ?? throw new TypeInitializationException(nameof(ScriptHost), null);

    /// <summary>Replaces the domain with a fresh one. The caller has verified the image.</summary>
    public static void LoadAssembly(byte[]? dllBytes, byte[]? pdbBytes = null, Action? complete = null)
    {
        Dispose();
        if (dllBytes is not { Length: > 0 })
        {
            throw new ArgumentException("There is no image.", nameof(dllBytes));
        }
        Domain = new LogicDomain();
        try
        {
            Domain.Load(dllBytes, pdbBytes);
        }
        catch (Exception error) when (error is BadImageFormatException or IOException)
        {
            EngineLog.Error("加载程序集失败");
            return;
        }
        Register.RegisterCrossBindingAdaptor(Domain);
        complete?.Invoke();
    }

    public static void Dispose()
    {
        Node.Redirect = null;
        Domain?.Unload();
        Domain = null;
    }

    /// <summary>A class or method that the logic lacks makes the call do nothing.</summary>
    public static void Call(string nameSpace, string className, string method, object? instance, params object?[] arguments) =>
        Call($"{nameSpace}.{className}", method, instance, arguments);

    public static void Call(string className, string method, object? instance, object?[] arguments) =>
        Invoke(FindMethod(className, method, arguments), instance, arguments);

    public static void Call(MethodInfo? method, object? instance, params object?[] arguments) => Invoke(method, instance, arguments);

    public static object? Invoke(MethodInfo? method, object? instance, params object?[] arguments)
    {
        _ = Current;
        return method?.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    public static T? Invoke<T>(string nameSpace, string className, string method, object? instance, params object?[] arguments) =>
        Invoke<T>($"{nameSpace}.{className}", method, instance, arguments);

    public static T? Invoke<T>(string className, string method, object? instance, object?[] arguments) =>
        Invoke<T>(FindMethod(className, method, arguments), instance, arguments);

    public static T? Invoke<T>(MethodInfo? method, object? instance, params object?[] arguments) =>
        Invoke(method, instance, arguments) is { } result ? (T)result : default;

    public static object? Instantiate(string nameSpace, string className, object?[] arguments) =>
        Instantiate($"{nameSpace}.{className}", arguments);

    public static object? Instantiate(string fullName, object?[] arguments) =>
        Current.FindType(fullName) is { } type ? Activator.CreateInstance(type, arguments) : null;

    /// <returns>None for a type of the fixed layer.</returns>
    /// <exception cref="KeyNotFoundException">No such type is loaded.</exception>
    public static Type? GetType(string fullName) =>
        Domain?.FindType(fullName) ?? (IsHostType(fullName) ? null : throw new KeyNotFoundException(fullName));

    public static Type? GetType(string nameSpace, string className) => GetType($"{nameSpace}.{className}");

    /// <summary>A method that every logic object has.</summary>
    public static MethodInfo? GetMethod(string name, int argumentCount) => LogicDomain.FindMethod(typeof(object), name, argumentCount);

    /// <summary>Makes a domain of an assembly that is loaded already, so that a test shares its classes with the hosts.</summary>
    internal static void Share(Assembly assembly)
    {
        Dispose();
        Domain = new LogicDomain { Assembly = assembly };
        Register.RegisterCrossBindingAdaptor(Domain);
    }

    static MethodInfo? FindMethod(string fullName, string method, object?[] arguments) =>
        LogicDomain.FindMethod(Current.FindType(fullName), method, arguments.Length);

    static bool IsHostType(string fullName) =>
        fullName != "" && (typeof(ScriptHost).Assembly.GetType(fullName) ?? typeof(Node).Assembly.GetType(fullName)) is not null;
}
