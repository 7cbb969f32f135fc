using System.Runtime.InteropServices;

namespace Lumivane.Desktop;

/// <summary>Turns Ctrl+C and the system's request to end into a flag, for ending in good order. A second one kills.</summary>
sealed class EndSignal : IDisposable
{
    readonly TaskCompletionSource come = new();
    readonly PosixSignalRegistration[] registrations;

    public EndSignal() => registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM],
        signal => PosixSignalRegistration.Create(signal, context => context.Cancel = come.TrySetResult()));

    public bool HasCome => come.Task.IsCompleted;

    public void Wait() => come.Task.Wait();

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
