using Halden;

namespace Network;

/// <summary>The reply to a login; the ticket and the server's version come as headers.</summary>
public sealed class LoginResponseDto : KaleoAPIDto
{
    public bool success { get; set; }
}

/// <summary>Whether the battle tokens that were sent are those of the battle that the server holds open.</summary>
public sealed class BattleCheckInterruptedResponseDto : KaleoAPIDto
{
    public bool is_valid;
}

/// <summary>Acknowledges that the open battle was dropped.</summary>
public sealed class BattleRemoveInterruptedResponseDto : KaleoAPIDto
{
    public bool success;
}

/// <summary>Whether a PC-platform account has played before.</summary>
public sealed class CheckLoginResponseDto : KaleoAPIDto
{
    public bool success;
    public bool is_new_player;
}

/// <summary>Whether the player of a migration id is linked to a PC-platform account.</summary>
public sealed class CheckMigrationResponseDto : KaleoAPIDto
{
    public bool success;
    public bool idp_connected;
}

/// <summary>Acknowledges that a PC-platform link was removed.</summary>
public sealed class JoynestDisconnectResponseDto : KaleoAPIDto
{
    public bool success;
}

/// <summary>The settings that can be read before the login.</summary>
public sealed class CommonSettingsResponseDto : KaleoAPIDto
{
    public bool review;
}

/// <summary>Acknowledges a contact form.</summary>
public sealed class InquiryResponseDto : KaleoAPIDto
{
    public bool success;
}

/// <summary>The maintenance in progress; one without a term is an emergency.</summary>
public sealed class ZunaMaintenanceGetResponseDto : KaleoAPIDto
{
    public MaintenanceGetMaintenanceResponseData? maintenance;
}

public sealed class MaintenanceGetMaintenanceResponseData
{
    public string? maintenance_id;
    public MaintenanceGetMaintenanceTermResponseData? term;
}

public sealed class MaintenanceGetMaintenanceTermResponseData
{
    public ulong start;
    public ulong end;
}
