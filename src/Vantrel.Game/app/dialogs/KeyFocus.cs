using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.App.Dialogs;

/// <summary>
/// The keyboard on one screen or dialog: arrows and Tab move a visible focus over its items in reading order (right
/// to left, then down), Enter or Space presses the focused one; Escape stays the screen's own. Of several up at once
/// only the one with the highest <see cref="order"/> listens.
/// </summary>
public sealed class KeyFocus : Component
{
    public readonly List<FocusItem> items = new();

    /// <summary>Whether the screen or dialog is up and takes keys now.</summary>
    public Func<bool> isActive = () => true;

    /// <summary>Which of several active ones listens: the dialog on top has the highest.</summary>
    public int order;

    /// <summary>Up and Down move the focus too; off where they scroll.</summary>
    public bool vertical = true;

    /// <summary>The item focused when the screen comes up; below zero, none until the first key.</summary>
    public Func<int> first = () => 0;

    /// <summary>Left and Right move the focus; off where they turn a carousel.</summary>
    public bool horizontal = true;

    public int focused { get; private set; } = -1;

    bool _wasActive;

    static readonly ConditionalWeakTable<World, StrongBox<int>> SpentFrame = new();
    static readonly ConditionalWeakTable<World, List<KeyFocus>> All = new();

    protected override void Awake() => All.GetOrCreateValue(World).Add(this);

    protected override void OnDestroy()
    {
        if (All.TryGetValue(World, out var list)) list.Remove(this);
    }

    /// <summary>A focus took this frame's keys: the table's own keys leave them alone.</summary>
    public static bool SpentKeys(World world) => SpentFrame.TryGetValue(world, out var box) && box.Value == world.frameCount;

    /// <summary>True when some focus in this world listens now.</summary>
    public static bool AnyListening(World world)
    {
        if (!All.TryGetValue(world, out var list)) return false;
        foreach (var focus in list)
            if (focus.Exists() && focus.Listens()) return true;
        return false;
    }

    public FocusItem Add(FocusItem item)
    {
        items.Add(item);
        return item;
    }

    bool Listens()
    {
        if (!gameObject.activeInHierarchy || !isActive()) return false;
        foreach (var other in All.GetOrCreateValue(World))
            if (other != this && other.order > order && other.Exists() && other.gameObject.activeInHierarchy && other.isActive()) return false;
        return true;
    }

    protected override void Update()
    {
        if (!Listens())
        {
            if (_wasActive) Show(-1);
            _wasActive = false;
            return;
        }
        if (!_wasActive)
        {
            // Coming up: the keys of the frame that opened it belong to whatever opened it.
            _wasActive = true;
            Show(first() < 0 ? -1 : Next(first() - 1, 1));
            return;
        }
        if (focused >= 0 && !items[focused].canFocus()) Show(Next(focused, 1));
        var input = World.Input;
        int step = 0;
        bool back = input.GetKey(Key.Shift);
        if (input.GetKeyDown(Key.Tab)) step = back ? -1 : 1;
        else if (horizontal && input.GetKeyDown(Key.Left)) step = 1;
        else if (horizontal && input.GetKeyDown(Key.Right)) step = -1;
        else if (vertical && input.GetKeyDown(Key.Down)) step = 1;
        else if (vertical && input.GetKeyDown(Key.Up)) step = -1;
        if (step != 0)
        {
            Spend();
            Show(Next(focused, step));
            return;
        }
        if ((input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) && focused >= 0)
        {
            Spend();
            items[focused].activate();
        }
    }

    void Spend() => SpentFrame.GetOrCreateValue(World).Value = World.frameCount;

    /// <summary>
    /// Whether a focus takes Enter or Space this frame (one that listens, was up before and has something focused):
    /// a screen's own Enter then stands aside, whichever of them runs first.
    /// </summary>
    public static bool TakesEnter(World world)
    {
        if (SpentKeys(world)) return true;
        if (!All.TryGetValue(world, out var list)) return false;
        foreach (var focus in list)
            if (focus.Exists() && focus._wasActive && focus.focused >= 0 && focus.Listens()) return true;
        return false;
    }

    /// <summary>A focus over these controls on <paramref name="host"/>, in reading order.</summary>
    public static KeyFocus For(GameObject host, int order, Func<bool> isActive, IEnumerable<Selectable> controls)
    {
        var focus = host.AddComponent<KeyFocus>();
        focus.order = order;
        focus.isActive = isActive;
        foreach (var control in controls) focus.Add(FocusItem.Of(control));
        return focus;
    }

    /// <summary>The next focusable item from <paramref name="from"/> in the direction of <paramref name="step"/>, wrapping; -1 for none.</summary>
    int Next(int from, int step)
    {
        int n = items.Count;
        for (int k = 1; k <= n; k++)
        {
            int i = ((from + step * k) % n + n) % n;
            if (items[i].canFocus()) return i;
        }
        return -1;
    }

    void Show(int index)
    {
        if (focused >= 0 && focused < items.Count) items[focused].show(false);
        focused = index;
        if (focused >= 0) items[focused].show(true);
    }
}
