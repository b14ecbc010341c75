namespace Lanxiao.Engine.Scenes;

/// <summary>Adds and finds the components of classes that the engine does not hold itself.</summary>
public interface IComponentRedirect
{
    bool Handles(Type type);

    Component Add(Node node, Type type);

    Component? Get(Node node, Type type);
}

public sealed partial class Node
{
    // Replaced, never changed, so that a handler may add or remove components while they are being walked.
    Component[] components = [];

    public static IComponentRedirect? Redirect { get; set; }

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a component; on a live node it has woken when the call returns.</summary>
    public T Add<T>()
        where T : Component, new() =>
        Redirect is { } redirect && redirect.Handles(typeof(T)) ? (T)redirect.Add(this, typeof(T)) : Add(new T());

    /// <summary>Adds a component that was set up beforehand, and so wakes with its settings in place.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface, if any.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return Redirect is { } redirect && redirect.Handles(typeof(T)) ? redirect.Get(this, typeof(T)) as T : null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component without which the caller cannot go on.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    /// <summary>The component on this node or on the nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class =>
        Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components on this node and below it, active or not.</summary>
    public IEnumerable<T> GetAllBelow<T>()
        where T : class =>
        Subtree().Select(node => node.Get<T>()).OfType<T>();

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);
}
