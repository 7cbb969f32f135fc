namespace Lumivane.Engine;

/// <summary>A scene on its way. A routine that yields it goes on once the scene is there.</summary>
public sealed class SceneLoad : IWaitable
{
    /// <summary>The progress at which a load waits until it may be activated.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool additive) => (Name, IsAdditive) = (name, additive);

    public string Name { get; }

    public bool IsAdditive { get; }

    /// <summary>0 at first, <see cref="ReadyProgress"/> from the next frame, and 1 when the scene is there.</summary>
    public float Progress { get; private set; }

    /// <summary>While false, the scene is held back and the old one goes on.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    public bool keepWaiting => !IsDone;

    internal bool Advance()
    {
        Progress = Progress >= ReadyProgress && AllowActivation ? 1 : ReadyProgress;
        return IsDone;
    }
}
