using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A node's table of pointer listeners, one for each kind of event.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    readonly Dictionary<PointerEventKind, Action<PointerEvent>> entries = [];

    public int Count => entries.Count;

    /// <summary>Replaces the listener of that kind, if there is one.</summary>
    public void Set(PointerEventKind kind, Action<PointerEvent> listener) => entries[kind] = listener;

    public void Remove(PointerEventKind kind) => entries.Remove(kind);

    public void Clear() => entries.Clear();

    public bool Handles(PointerEventKind kind) => Enabled && entries.ContainsKey(kind);

    public void OnPointer(PointerEventKind kind, PointerEvent pointer) => entries.GetValueOrDefault(kind)?.Invoke(pointer);
}
