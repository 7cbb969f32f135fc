namespace Lumivane.Engine.Audio;

/// <summary>The ears that placed sounds are heard with. While there is none, every sound is heard as if it had no place.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> running = [];

    /// <summary>The listener that was enabled last.</summary>
    public static SoundListener? Current => running.Count > 0 ? running[^1] : null;

    /// <inheritdoc/>
    protected override void OnEnabled() => running.Add(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => running.Remove(this);
}
