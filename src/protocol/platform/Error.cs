using System.Text.Json.Serialization;

namespace Rook.DTO;

/// <summary>A failed platform call. For a refusal by the service, the code is the HTTP status and the message the dotted code.</summary>
public class Error
{
    // The base's keys come first here, unlike in the other records.
    [JsonPropertyOrder(-3)] public string domain = "";
    [JsonPropertyOrder(-2)] public int code;
    [JsonPropertyOrder(-1)] public string message = "";

    public Error()
    {
    }

    public Error(int code, string? message) : this(code, Domain.Localhost, message)
    {
    }

    public Error(int code, string? domain, string? message) => (this.code, this.domain, this.message) = (code, domain ?? "", message ?? "");

    public static class Domain
    {
        public const string Localhost = "localhost";
    }
}

/// <summary>A failed purchase, with the transaction that it belongs to.</summary>
public sealed class PurchaseError : Error
{
    public string tid = "";
    public string purchaseData = "";

    public PurchaseError()
    {
    }

    public PurchaseError(Error error, string? tid) : base(error.code, error.domain, error.message) => this.tid = tid ?? "";
}
