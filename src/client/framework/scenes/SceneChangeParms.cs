namespace Halden;

/// <summary>The options and callbacks of one scene change; the setters chain.</summary>
public sealed class SceneChangeParms
{
    UpdateAction? _onUpdate;
    CompleteAction? _onComplete;

    public delegate void UpdateAction(float progress);

    public delegate void CompleteAction();

    bool _isAdditive;
    bool _isWaitComplete;

    public bool IsAdditive => _isAdditive;

    public bool IsWaitComplete => _isWaitComplete;

    public SceneChangeParms OnUpdate(UpdateAction? e)
    {
        _onUpdate = e;
        SceneManager.Instance.updateEvent += e;
        return this;
    }

    /// <summary>Sets what runs when the scene is loaded, just before it appears.</summary>
    public SceneChangeParms OnComplete(CompleteAction? e)
    {
        _onComplete = e;
        SceneManager.Instance.completeEvent += e;
        return this;
    }

    /// <summary>Holds the loaded scene back until <see cref="SceneManager.Complete"/>.</summary>
    public SceneChangeParms SwitchWaitCompleteMode()
    {
        _isWaitComplete = true;
        return this;
    }

    public SceneChangeParms SwitchLoadAdditiveMode()
    {
        _isAdditive = true;
        return this;
    }

    /// <summary>Takes the callbacks off the manager's events.</summary>
    public void Clear()
    {
        SceneManager.Instance.updateEvent -= _onUpdate;
        SceneManager.Instance.completeEvent -= _onComplete;
    }

    internal void ReportComplete() => EngineLog.Guard(() => _onComplete?.Invoke());
}
