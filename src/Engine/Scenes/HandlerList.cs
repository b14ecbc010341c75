/*
 * Calls handlers in joining order, each through EngineLog.Guard. Remove only empties a slot, so
 * the positions that a running CallAll relies on do not shift. The next CallAll closes the gaps
 * before it starts.
 */
using Lanxiao.Engine.Device;

namespace Lanxiao.Engine.Scenes;

/// <summary>Handlers called in the order of joining; they may join and leave during a call.</summary>
sealed class HandlerList<T>(Action<T> call)
    where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = [];

    public void Add(T handler)
    {
        slotOf[handler] = slots.Count;
        slots.Add(handler);
    }

    public void Remove(T handler)
    {
        if (slotOf.Remove(handler, out int slot))
        {
            slots[slot] = null;
        }
    }

    public void CallAll()
    {
        CloseGaps();
        // The count is read once, so a handler that joins during the call waits for the next one.
        for (int i = 0, count = slots.Count; i < count; i++)
        {
            if (slots[i] is { } handler)
            {
                EngineLog.Guard(handler, call);
            }
        }
    }

    void CloseGaps()
    {
        if (slots.Count == slotOf.Count)
        {
            return;
        }
        slots.RemoveAll(handler => handler is null);
        for (int i = 0; i < slots.Count; i++)
        {
            slotOf[slots[i]!] = i;
        }
    }
}
