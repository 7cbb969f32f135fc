namespace Network;

/// <summary>A check on a connection; null, or a value that is no error, means no objection.</summary>
public delegate ZunaConnectionError? ConnectionIntercepter();

/// <summary>Deals with a failure. It must bring the connection's state to RETRY or CANCEL, at once or later.</summary>
public delegate IEnumerator ConnectionErrorHandler(ZunaConnectionError error, Component executer);

/// <summary>A further step after a successful call, which reports its outcome through <paramref name="Onfinished"/>.</summary>
public delegate IEnumerator ConnectionInterruptHanlder(Action<bool> Onfinished, bool interrupt);

/// <summary>What the queue sees of a connection.</summary>
public interface IZunaNetworkConnection
{
    bool IsSuccess { get; }

    /// <summary>Checks that run before anything is sent.</summary>
    ConnectionIntercepter? BeforeConnectionIntercepter { get; set; }

    /// <summary>Checks that run after each reply.</summary>
    ConnectionIntercepter? Intercepter { get; set; }

    ConnectionErrorHandler ErrorHandler { get; set; }

    /// <summary>The whole run, with its windows and retries.</summary>
    IEnumerator Connection(Component executer);
}
