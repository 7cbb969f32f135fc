using Game;

/// <summary>
/// The result presentations that the turns have started and not yet seen finish, and the boss finishes that they queued; a routine
/// that waits on it goes on once all of them are over.
/// </summary>
public sealed class PhaseHolder : IWaitable
{
    readonly Queue<AttachEffectResultPhase> _attachEffectResultPhaseQueue = new();
    readonly Queue<BossFinishPhase> _bossFinishQueue = new();

    /// <summary>Keeps a playing presentation, and the boss finish that it started, when there is one.</summary>
    public void Register(AttachEffectResultPhase? phase)
    {
        if (phase == null)
            return;
        _attachEffectResultPhaseQueue.Enqueue(phase);
        if (phase.BossFinish != null)
            _bossFinishQueue.Enqueue(phase.BossFinish);
    }

    /// <summary>A finished entry leaves only from the front, so one behind a playing one waits its turn.</summary>
    public bool keepWaiting
    {
        get
        {
            while (_attachEffectResultPhaseQueue.TryPeek(out var phase) && !phase.IsPlaying)
                _attachEffectResultPhaseQueue.Dequeue();
            while (_bossFinishQueue.TryPeek(out var finish) && finish == null)
                _bossFinishQueue.Dequeue();
            return _attachEffectResultPhaseQueue.Count > 0 || _bossFinishQueue.Count > 0;
        }
    }

    public bool HasBossFinish => _bossFinishQueue.Count > 0;

    /// <summary>Nothing of a presentation still queued follows the camera any more.</summary>
    public void Cleanup()
    {
        foreach (var phase in _attachEffectResultPhaseQueue)
        {
            if (phase != null)
                phase.StopCameraFocus();
        }
    }
}
