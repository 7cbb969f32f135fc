using Halden;

namespace Zuna.Api;

/// <summary>
/// The reply to a batch: one member for each master table and each method, absent unless the batch asked for it.
/// Each member is declared beside its method.
/// </summary>
public sealed partial class ZunaResponseDto : KaleoAPIDto
{
    public bool success;
}
