namespace Vantrel.Engine;

/// <summary>
/// Named true-or-false flags and one-shot triggers that scene code watches to play its animations
/// (a panel that opens while "open" is true, a closing transition on the trigger "end").
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Raised on every change of a flag or trigger, after the new value is stored.</summary>
    public event Action<AnimatorChange>? Changed;

    /// <summary>A flag; false until set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public void SetBool(string name, bool value)
    {
        if (GetBool(name) == value) return;
        _bools[name] = value;
        Raise(name, AnimatorParameterKind.Bool, value);
    }

    /// <summary>Fires a trigger; it stays set until consumed or reset.</summary>
    public void SetTrigger(string name)
    {
        if (_triggers.Add(name)) Raise(name, AnimatorParameterKind.Trigger, true);
    }

    public void ResetTrigger(string name)
    {
        if (_triggers.Remove(name)) Raise(name, AnimatorParameterKind.Trigger, false);
    }

    /// <summary>Whether the trigger is set, leaving it set.</summary>
    public bool GetTrigger(string name) => _triggers.Contains(name);

    /// <summary>True once per firing: reports a set trigger and clears it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!_triggers.Remove(name)) return false;
        Raise(name, AnimatorParameterKind.Trigger, false);
        return true;
    }

    void Raise(string name, AnimatorParameterKind kind, bool value)
    {
        World.MarkDirty();
        Changed?.Invoke(new AnimatorChange(this, name, kind, value));
    }
}
