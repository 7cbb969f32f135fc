namespace ScriptEngine;

/// <summary>Holds the playing tweens of one factory and advances them once a frame on one clock.</summary>
public sealed class Ticker(Tween tween)
{
    readonly LinkedList<AbstractTween> nodes = new();
    bool useUnscaledTime;

    public Tween Tween { get; set; } = tween;

    /// <summary>Real time instead of the scaled game time; story tweens keep it off and follow the time scale.</summary>
    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set => useUnscaledTime = value;
    }

    public float GetTime() => useUnscaledTime ? GameTime.UnscaledElapsed : GameTime.Elapsed;

    public void Register(LinkedListNode<AbstractTween> node)
    {
        if (node.List is null)
            nodes.AddLast(node);
    }

    public void Deregister(LinkedListNode<AbstractTween> node)
    {
        if (node.List != nodes)
            return;
        node.Value.SetActive(false);
        nodes.Remove(node);
    }

    public void DeregisterAll()
    {
        for (var node = nodes.First; node is not null; node = node.Next)
            node.Value.SetActive(false);
        nodes.Clear();
    }

    /// <summary>
    /// Ticks every listed tween at this frame's time. Tweens started during the pass are reached in it;
    /// tweens that are not playing afterwards leave the list when the pass is over, unless they play again by then.
    /// </summary>
    public void Tick()
    {
        var time = GetTime();
        List<LinkedListNode<AbstractTween>>? stopped = null;
        for (var node = nodes.First; node is not null; node = node.Next)
        {
            node.Value.Tick(time);
            if (!node.Value.IsPlaying)
                (stopped ??= []).Add(node);
        }
        if (stopped is null)
            return;
        // One played again after its tick in this pass stays: it is playing, and would otherwise never be ticked again.
        foreach (var node in stopped)
        {
            if (node.List == nodes && !node.Value.IsPlaying)
                nodes.Remove(node);
        }
    }
}
