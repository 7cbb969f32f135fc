namespace Network;

/// <summary>What the client does after a failed call.</summary>
public enum ConnectionResult
{
    /// <summary>From a result handler: leave it to the default.</summary>
    None,
    Success,
    Retry,
    RetryOrCancel,
    Title,
    Maintenance,
    ForceUpdate,

    /// <summary>The call ends without a window.</summary>
    IgnoreError,
    Cancel,

    /// <summary>Back to the title without a window; the title then asks about the ban.</summary>
    Ban,
}

/// <summary>The error codes that the connection layer makes itself.</summary>
public static class ClientErrorCode
{
    public const string Maintenance = "client.maintenace";
    public const string EmergencyMaintenance = "maintenance.emergency";
    public const string Ban = "client.ban";
    public const string Ignore = "client.ignore_error";
    public const string Validation = "client.validation_error";
    public const string MasterVersion = "client.master_version";
}
