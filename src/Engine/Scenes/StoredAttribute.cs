using System.Collections.Concurrent;
using System.Reflection;

namespace Lanxiao.Engine.Scenes;

/// <summary>
/// Marks a property of a node or component as part of its content: templates store it and copies take it over.
/// Everything else, listeners above all, starts afresh in a copy. A stored <see cref="Node"/>,
/// <see cref="Component"/> or list of nodes that points into the copied subtree is pointed at its counterpart.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute
{
    static readonly ConcurrentDictionary<Type, PropertyInfo[]> Known = [];

    /// <summary>The stored properties of a type: those of its bases first, each class's in the order written.</summary>
    public static PropertyInfo[] Of(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(property => property.IsDefined(typeof(StoredAttribute)))
            .OrderBy(property => property.MetadataToken),
    ]);
}
