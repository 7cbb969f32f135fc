namespace Game;

/// <summary>
/// Carried by states of an animator: code registers what to do when a named state is entered or left, by the hash of the state's
/// short name or of its full path.
/// </summary>
public sealed class AnimatorStateHandler : StateHook
{
    readonly Dictionary<int, Action<Animator, StateInfo, int>> _stateEnterCallbacks = [];
    readonly Dictionary<int, Action<Animator, StateInfo, int>> _stateExitCallbacks = [];

    public void RegisterStateEnterCallback(int stateHash, Action<Animator, StateInfo, int>? callback) =>
        _stateEnterCallbacks[stateHash] = (animator, state, layer) => callback?.Invoke(animator, state, layer);

    public void UnregisterStateEnterCallback(int stateHash) => _stateEnterCallbacks.Remove(stateHash);

    public void RegisterStateExitCallback(int stateHash, Action<Animator, StateInfo, int>? callback) =>
        _stateExitCallbacks[stateHash] = (animator, state, layer) => callback?.Invoke(animator, state, layer);

    public void UnregisterStateExitCallback(int stateHash) => _stateExitCallbacks.Remove(stateHash);

    public override void OnEntered(Animator animator, StateInfo state, int layer) => Dispatch(_stateEnterCallbacks, animator, state, layer);

    public override void OnLeft(Animator animator, StateInfo state, int layer) => Dispatch(_stateExitCallbacks, animator, state, layer);

    static void Dispatch(Dictionary<int, Action<Animator, StateInfo, int>> callbacks, Animator animator, StateInfo state, int layer)
    {
        if (callbacks.TryGetValue(state.NameHash, out var callback) || callbacks.TryGetValue(state.PathHash, out callback))
            callback(animator, state, layer);
    }
}
