namespace Vantrel.Engine;

/// <summary>A list of listeners called in the order added.</summary>
public sealed class UIEvent
{
    readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // a listener may add or remove listeners
        var snapshot = _listeners.ToArray();
        foreach (var a in snapshot) a();
    }
}
