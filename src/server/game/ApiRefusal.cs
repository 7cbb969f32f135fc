using Lumivane.Server.Storage;

namespace Lumivane.Server.Game;

/// <summary>
/// Refuses a call of the game server with a code of the client's vocabulary. Thrown anywhere in a batch, it rolls the whole batch
/// back and becomes the error reply.
/// </summary>
public sealed class ApiRefusal(string code, string? detail = null, int status = 400) : Exception($"{code}: {detail}")
{
    /// <summary>Any part of a call that is malformed, of the wrong type or out of range.</summary>
    public const string ParameterInvalid = "kaleo.parameter_invalid";

    /// <summary>A login token, ticket or other credential that does not hold.</summary>
    public const string InvalidToken = "wisp.invalid_token";

    public const string NotFound = "not_found";
    public const string Insufficient = "insufficient";
    public const string Invalid = "invalid";

    /// <summary>A refusal that the client reports in a window with one button and then gives the call up.</summary>
    public const string Refused = "test.cancel";

    public string Code { get; } = code;

    public string? Detail { get; } = detail;

    public int Status { get; } = status;

    /// <summary>
    /// The disk under the services is full, so nothing of the call was kept: the client's code for a call to send again, which its
    /// retry window offers, with the texts of "retry" that say so; 507 (insufficient storage).
    /// </summary>
    public const string NoRoom = "retry";

    public static ApiRefusal Unsaved => new(NoRoom, "The services' disk is full: nothing of the call was saved; it can be sent again once there is room.", 507);

    /// <summary>
    /// The disk under the services failed a write in another way (an I/O error, a file that may not be written): nothing of the call was
    /// kept, and it may go through when sent again; the same code, 503 (unavailable), since the disk has room.
    /// </summary>
    public static ApiRefusal UnsavedFor(StoreDiskException failure) =>
        failure is StoreFullException ? Unsaved : new(NoRoom, failure.Message + " It can be sent again.", 503);

    /// <summary>A pause with no known end: a bare 599, which the client reads as emergency maintenance.</summary>
    public static ApiRefusal Emergency => new("maintenance.emergency", null, 599);

    public static ApiRefusal Parameter(string detail) => new(ParameterInvalid, detail);
}
