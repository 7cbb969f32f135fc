/*
 * Describes failures as a code and a text, and sorts the codes into families by their dotted
 * prefix. One class, Error, implements the whole chain of interfaces, so the same object fits a
 * callback of any of the four kinds. In each code class Defines tests its own prefixes, while
 * Contains also accepts the families before it, in the same order as the interfaces inherit.
 */
namespace Brix;

/// <summary>A failure of the delivery client, reported through callbacks and never thrown.</summary>
public interface DatabaseError
{
    string Code { get; }
    string Message { get; }
}

/// <summary>
/// Being a DatabaseError as well, it can carry a database code; a load of an unknown name reports
/// one this way.
/// </summary>
public interface DownloadError : DatabaseError;

public interface LoadError : DownloadError;

public interface AssetLoaderError : LoadError;

/// <summary>The one error object behind all four kinds: a dotted lower-case code and a text.</summary>
public sealed class Error : AssetLoaderError
{
    public Error(string code, string message) => (Code, Message) = (code, message);

    /// <summary>
    /// Chosen only when arguments follow the format. A call with just a code and a text binds to
    /// the other constructor, so braces in a ready-made message are left alone.
    /// </summary>
    public Error(string code, string format, params object?[] arguments)
        : this(code, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arguments))
    {
    }

    public string Code { get; }

    public string Message { get; }

    public override string ToString() => $"[Brix.Error: Code={Code}, Message='{Message}']";
}

public static class DatabaseErrorCode
{
    public const string DatabaseNameNotFound = "brix.database.name_not_found";

    /// <summary>
    /// Tests the prefix, not the list of constants, so a new code is recognised as soon as it
    /// starts this way. Null gives false.
    /// </summary>
    public static bool Defines(string? code) => code?.StartsWith("brix.database.", StringComparison.Ordinal) == true;

    /// <summary>
    /// The start of the chain, with no earlier family to add.
    /// </summary>
    public static bool Contains(string? code) => Defines(code);

    internal static Error NameNotFound(string name) => new(DatabaseNameNotFound, "'{0}' was not found in database", name);
}

/// <summary>
/// Covers two prefixes, one for the network and one for file access. In FromStatus the exact
/// statuses come before the ranges: 404 gives NotFound, 418 falls to ClientError, 502 to
/// ServerError, and anything outside 400 to 599, such as 0, to Communication.
/// </summary>
public static class DownloadErrorCode
{
    public const string UnknownReason = "brix.network.unknown_reason";
    public const string Unreachable = "brix.network.unreachable";
    public const string Communication = "brix.network.communication";
    public const string Authentication = "brix.network.authentication";
    public const string Forbidden = "brix.network.forbidden";
    public const string NotFound = "brix.network.not_found";
    public const string InternalServerError = "brix.network.internal_server_error";
    public const string ServiceUnavailable = "brix.network.service_unavailable";
    public const string Timeout = "brix.network.timeout";
    public const string Md5Checksum = "brix.network.md5_checksum";
    public const string Cancel = "brix.network.cancel";
    public const string ClientError = "brix.network.client_error";
    public const string ServerError = "brix.network.server_error";
    public const string IOUnknownReason = "brix.io.unknown_reason";
    public const string StorageFull = "brix.io.storage_full";
    public const string Permission = "brix.io.permission";

    public static bool Defines(string? code) =>
        code?.StartsWith("brix.network.", StringComparison.Ordinal) == true || code?.StartsWith("brix.io.", StringComparison.Ordinal) == true;

    /// <summary>
    /// Needed because a DownloadError may hold a database code, which Defines alone would reject.
    /// </summary>
    public static bool Contains(string? code) => DatabaseErrorCode.Contains(code) || Defines(code);

    /// <summary>The code of a reply's status.</summary>
    public static string FromStatus(int status) => status switch
    {
        401 => Authentication,
        403 => Forbidden,
        404 => NotFound,
        408 or 504 => Timeout,
        500 => InternalServerError,
        503 => ServiceUnavailable,
        >= 400 and < 500 => ClientError,
        >= 500 and < 600 => ServerError,
        _ => Communication,
    };

    /// <summary>The code of a failed write, told apart by its message; the file layer words a full disk as "Disk full.".</summary>
    public static string FromWriteFailure(string? message) =>
        message != null && (message.Contains("not enough space", StringComparison.Ordinal) || message.Contains("Disk full", StringComparison.Ordinal))
            ? StorageFull
            : IOUnknownReason;
}

public static class LoadErrorCode
{
    public const string UnknownReason = "brix.load.unknown_reason";
    public const string Cancel = "brix.load.cancel";

    public static bool Defines(string? code) => code?.StartsWith("brix.load.", StringComparison.Ordinal) == true;

    /// <summary>
    /// Accepts load, network, file and database codes, but not those of the asset loader.
    /// </summary>
    public static bool Contains(string? code) => DownloadErrorCode.Contains(code) || Defines(code);
}

public static class AssetLoaderErrorCode
{
    public const string TypeDiffered = "brix.asset_loader.type_differed";
    public const string IncorrectName = "brix.asset_loader.incorrect_name";

    public static bool Defines(string? code) => code?.StartsWith("brix.asset_loader.", StringComparison.Ordinal) == true;

    /// <summary>
    /// The widest test. For "brix.io.storage_full" it asks LoadErrorCode, which asks
    /// DownloadErrorCode, whose own prefixes match.
    /// </summary>
    public static bool Contains(string? code) => LoadErrorCode.Contains(code) || Defines(code);
}
