using Halden;

/// <summary>
/// What the shop's quartz-priced flows share: the parent their windows open under, the result they report once when they close
/// (each flow's own, of the values ERROR, CANCEL and SUCCESS), and the way to the quartz purchase when the player holds too little.
/// </summary>
public abstract class ShopFlow<TResult> : ComponentExtend where TResult : struct, Enum
{
    protected SceneObject _parent = null!;
    protected TResult _resultState;
    bool _reported;

    public Action<TResult>? OnCloseWindow { get; set; }

    /// <summary>Starts an opening: the state is <paramref name="cancel"/> until the flow says otherwise.</summary>
    protected void Begin(SceneObject parent, TResult cancel, IEnumerator setup)
    {
        Dismiss();
        _parent = parent;
        _resultState = cancel;
        _reported = false;
        StartRoutine(setup);
    }

    /// <summary>Reports the result and closes every popup of the flow.</summary>
    protected abstract void _CloseAllWindow();

    /// <summary>
    /// Closes, without a report, whatever popups of the flow still stand, as when their screen is left under them. An opening starts
    /// with it, since it takes over the fields, and a popup that they no longer named would stay.
    /// </summary>
    public void Dismiss()
    {
        _reported = true;
        _CloseAllWindow();
    }

    /// <summary>Tells the opener how the flow ended; once an opening.</summary>
    protected void Report()
    {
        if (_reported)
            return;
        _reported = true;
        OnCloseWindow?.Invoke(_resultState);
    }

    /// <summary>
    /// Opens the quartz purchase under the parent, on an object of its own so that no opener's purchase is disturbed; when it
    /// closes, whatever it reports, <paramref name="then"/> runs.
    /// </summary>
    protected void _CreateQurtzWindow(Action then) => ShopBuyQuartz.OpenOnce(Owner, _parent, _ => then());
}
