/*
 * Passes the component's enable and disable calls on as true and false to a single callback, which
 * the extension method sets on a node's listener.
 */
namespace Lanxiao.Host.Widgets;

/// <summary>Tells one listener when its node is shown or hidden.</summary>
public sealed class ActiveStateListener : Component
{
    Action<bool>? enableEvent;

    /// <summary>
    /// Replaces the earlier action; null ends the calls.
    /// </summary>
    public void ListenEnableDisableEvent(Action<bool>? action) => enableEvent = action;

    protected override void OnEnable() => enableEvent?.Invoke(true);

    protected override void OnDisable() => enableEvent?.Invoke(false);
}

public static class ActiveStateExtensions
{
    public static void ListenActiveEvent(this Node node, Action<bool>? action) =>
        node.TryFindComponent<ActiveStateListener>().ListenEnableDisableEvent(action);
}
