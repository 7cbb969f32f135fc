/// <summary>Waits until the state that a layer is in now has played through once, or has been left.</summary>
public sealed class WaitForAnimation(Animator animator, int layerNo) : IWaitable
{
    readonly Animator _animator = animator;
    readonly int _layerNo = layerNo;
    readonly int _hash = animator.CurrentState(layerNo).PathHash;

    public bool keepWaiting => _animator != null && _animator.CurrentState(_layerNo) is { NormalizedTime: < 1 } state && state.PathHash == _hash;
}
