/// <summary>
/// The back key's binding: of all the bindings that can act, only the one of the highest depth clicks its button. Popups bind their
/// cancelling button at their own depth, screens a hidden back button at a low one, so the top popup always answers first.
/// </summary>
public sealed class ZunaKeyBinding : KeyBinding
{
    static readonly List<ZunaKeyBinding> mList = [];
    static Key lastClickedKey;
    static ZunaKeyBinding? lastAddedKeyBinding;
    static bool dontEnabledKeyBinding;
    static ZunaKeyBinding? lastEnabledKeyBinding;

    static ZunaKeyBinding() => EngineHost.Stopped += () =>
    {
        mList.Clear();
        lastClickedKey = Key.None;
        lastAddedKeyBinding = lastEnabledKeyBinding = null;
        dontEnabledKeyBinding = false;
    };

    public int depth;

    HitBox? _col;
    Widget? _widget;

    public ZunaKeyBinding() => Key = Key.Back;

    protected override void OnEnabled()
    {
        mList.Add(this);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        mList.Remove(this);
        base.OnDisabled();
    }

    protected override void OnFirstFrame()
    {
        _col = Owner.Get<HitBox>();
        _widget = Owner.Get<Widget>();
    }

    protected override void OnAfterFrame() => lastClickedKey = Key.None;

    // The back key never shows a pressed button.
    protected override void OnBindingPress(bool pressed)
    {
    }

    protected override void OnBindingClick()
    {
        if (!CheckActive() || WidgetInput.IsDown || Key == lastClickedKey || !_CheckTopDepth())
            return;
        WidgetInput.SendClick(Owner);
        lastClickedKey = Key;
    }

    /// <summary>
    /// Whether the binding can act: its hit box is on and its widget shows, through the widgets and panels above it. A binding under a
    /// container faded out would otherwise open its window there, unseen, to appear when the container comes back.
    /// </summary>
    public bool CheckActive()
    {
        _col ??= Owner.Get<HitBox>();
        _widget ??= Owner.Get<Widget>();
        return _col != null && _col.Owner.IsActiveInScene && _col.IsEnabled && _widget != null && _widget.FinalAlpha != 0
            && (_widget.Panel == null || _widget.Panel.Alpha != 0);
    }

    /// <summary>Whether every other binding that can act lies strictly lower; equal depths silence each other.</summary>
    public bool _CheckTopDepth() =>
        mList.All(other => other == this || other == null || !other.CheckActive() || other.depth < depth);

    public void ExecuteForceBindingClick() => OnBindingClick();

    public void ExecuteForceBindingPress(bool pressed) => OnBindingPress(pressed);

    /// <summary>Gives an object a back-key binding at a depth; while the lock is on it starts disabled.</summary>
    public static void AddAndroidBackKeyBinding(SceneObject go, int depth)
    {
        var binding = go.Get<ZunaKeyBinding>();
        if (binding == null)
        {
            binding = go.Add<ZunaKeyBinding>();
            lastAddedKeyBinding = binding;
        }
        binding.depth = depth;
        if (dontEnabledKeyBinding)
        {
            binding.IsEnabled = false;
            lastEnabledKeyBinding = binding;
        }
        else
            binding.IsEnabled = true;
    }

    public static ZunaKeyBinding? GetLastAddedKeyBinding() => lastAddedKeyBinding;

    public static void AllDisableAndroidBackKeyBinding()
    {
        if (dontEnabledKeyBinding)
            return;
        lastEnabledKeyBinding = null;
        foreach (var binding in mList.ToArray())
        {
            binding.IsEnabled = false;
            lastEnabledKeyBinding = binding;
        }
    }

    public static void LockKeyBindingEnabled()
    {
        AllDisableAndroidBackKeyBinding();
        dontEnabledKeyBinding = true;
    }

    public static void UnLockKeyBindingEnabled() => dontEnabledKeyBinding = false;

    public static void EnabledLastEnabledKeyBinding()
    {
        if (dontEnabledKeyBinding || lastEnabledKeyBinding == null)
            return;
        lastEnabledKeyBinding.IsEnabled = true;
        lastEnabledKeyBinding = null;
    }

    /// <summary>Hands the back key from the binding on or under an object to the next binding below it, or back again.</summary>
    public static void DisableAndroidBackKeyBinding(SceneObject go)
    {
        var own = go.Get<ZunaKeyBinding>() ?? go.GetInChildren<ZunaKeyBinding>(includeInactive: true);
        var root = go.GetInParents<InterfaceRoot>()?.Owner ?? go.Placement.Root.Owner;
        var ranked = root.GetAllInChildren<ZunaKeyBinding>()
            .Where(binding => binding.IsEnabled && binding.Owner.IsActiveInScene)
            .Select((binding, order) => (binding, order, rank: HitBox.RankOf(binding.Owner)))
            .OrderByDescending(entry => entry.rank).ThenBy(entry => entry.order)
            .Select(entry => entry.binding).ToList();
        if (ranked.Count == 0)
            return;
        var top = ranked[0];
        if (dontEnabledKeyBinding)
        {
            lastEnabledKeyBinding = top;
            return;
        }
        if (ranked.Count == 1)
        {
            top.IsEnabled = own == null;
            if (own != null)
                return;
        }
        else
        {
            bool ownIsTop = own != null && own.Owner == top.Owner;
            top.IsEnabled = !ownIsTop;
            ranked[1].IsEnabled = ownIsTop;
        }
        lastEnabledKeyBinding = null;
    }
}
