namespace Halden;

/// <summary>Why a call failed: the body of an error reply, or a record that the transport makes itself.</summary>
public class ErrorDto
{
    /// <summary>The dotted code that decides what the client does.</summary>
    public string? code;

    /// <summary>A text for logs.</summary>
    public string? message;

    /// <summary>A text for people.</summary>
    public string? detail;

    public override string ToString() => $"[ErrorDto: code={code}, message={message}, detail={detail}]";
}

/// <summary>The base of every parsed reply.</summary>
public class ResponseDtoBase;

/// <summary>The base of every reply of the game server.</summary>
public class KaleoAPIDto : ResponseDtoBase;
