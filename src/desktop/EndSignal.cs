using System.Runtime.InteropServices;

namespace Lumivane.Desktop;

/// <summary>Turns Ctrl+C and the system's request to end into a flag, for ending in good order. A second one kills.</summary>
sealed class EndSignal : IDisposable
{
    readonly TaskCompletionSource come = new();
    readonly CancellationTokenSource stop = new();
    readonly PosixSignalRegistration[] registrations;

    public EndSignal() => registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM],
        signal => PosixSignalRegistration.Create(signal, context => context.Cancel = Come()));

    public bool HasCome => come.Task.IsCompleted;

    /// <summary>Cancelled once the first signal has come, for work that can stop at any point, as the building of the pack.</summary>
    public CancellationToken Token => stop.Token;

    public void Wait() => come.Task.Wait();

    public void Dispose()
    {
        Array.ForEach(registrations, registration => registration.Dispose());
        stop.Dispose();
    }

    bool Come()
    {
        if (!come.TrySetResult())
            return false;
        stop.Cancel();
        return true;
    }
}
