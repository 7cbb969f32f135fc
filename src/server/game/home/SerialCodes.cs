using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>A campaign that accepts a gift code: its code, what the code gives, its term, and how often one player may use it.</summary>
[ServerTable("serial_campaign")]
public sealed class SerialCampaignRow
{
    public string serial_id = "";
    public string name = "";
    public string code = "";
    public RewardDto? rewards;
    public ConditionDto? conditions;
    public int limit_per_user = 1;
}

/// <summary>The gift-code campaigns: those open now, and the redeeming of a code, whose rewards go to the gift box.</summary>
sealed class SerialCodes
{
    [ApiMethod]
    public SerialListResponseDto SerialList(Call call, SerialListRequest request) => new()
    {
        list = [.. call.Content.Server<SerialCampaignRow>().Where(row => Conditions.Hold(call, row.conditions))
            .Select(row => new SerialListListResponseData { serial_id = row.serial_id, name = row.name, conditions = row.conditions })],
    };

    /// <summary>Checks the code exactly as typed; a refusal names its reason and changes nothing.</summary>
    /// <exception cref="ApiRefusal">The code is wrong, its campaign is over, or the player has used it as often as allowed.</exception>
    [ApiMethod]
    public SerialRegisterResponseDto SerialRegister(Call call, SerialRegisterRequest request)
    {
        var campaign = call.Content.Server<SerialCampaignRow>().FirstOrDefault(row => row.serial_id == request.serial_id);
        if (campaign == null || !string.Equals(campaign.code, request.serial_code, StringComparison.Ordinal))
            throw new ApiRefusal("serial.invalid", "There is no such code.");
        if (!Conditions.Hold(call, campaign.conditions))
            throw new ApiRefusal("serial.expiration", "The campaign is over.");
        var used = call.Player.Get<SerialUses>().uses;
        int count = used.GetValueOrDefault(campaign.serial_id);
        if (count >= Math.Max(campaign.limit_per_user, 1))
            throw new ApiRefusal(campaign.limit_per_user <= 1 ? "serial.already_registered" : "serial.limit_per_user", "The code has been used.");
        used[campaign.serial_id] = count + 1;
        if (campaign.rewards != null)
            call.Player.Get<GiftBox>().gifts.Add(campaign.rewards);
        return new() { success = true };
    }
}

/// <summary>How often the player has redeemed each campaign's code.</summary>
public sealed class SerialUses
{
    public Dictionary<string, int> uses = [];
}
