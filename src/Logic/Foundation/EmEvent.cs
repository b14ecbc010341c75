namespace Lanxiao.Logic.Foundation;

/// <summary>The listeners of one event, in the order of adding and each at most once.</summary>
public sealed class EmEvent
{
    readonly List<Action?> _allListener = [];

    public void AddListener(Action? listener)
    {
        if (!_allListener.Contains(listener))
        {
            _allListener.Add(listener);
        }
    }

    public void RemoveListener(Action? listener) => _allListener.Remove(listener);

    public void ClearListener() => _allListener.Clear();

    public void Invoke() => _allListener.ForEach(listener => listener?.Invoke());
}
