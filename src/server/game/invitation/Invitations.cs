using System.Text.RegularExpressions;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The invitation id that the player has entered, once: the user id of the player who invited them.</summary>
public sealed class InvitationEntry
{
    public string inviter = "";
    public ulong time;
}

/// <summary>
/// Inviting friends: every player hands out an id (a real account's is its user id) and may enter one other player's, once and
/// never their own; a player may bring up to <see cref="Limit"/> others.
/// </summary>
sealed partial class Invitations
{
    public const int Limit = 50;

    [GeneratedRegex("^[A-Z0-9]{1,10}$")]
    private static partial Regex InvitationId();

    [ApiMethod]
    public InvitationGetResponseDto InvitationGet(Call call, InvitationGetRequest request) => new()
    {
        invitation_id = Base.Current(call).invitation_id,
        invitation_count = Invited(call, call.Player.Uid),
        banners = [.. call.Content.Server<InvitationBannerRow>().Select(row => new InvitationGetBannersResponseData
        {
            banner_id = row.banner_id,
            image_path = call.Services.Address + "/stat/" + row.image_path,
            link = row.link,
        })],
    };

    [ApiMethod]
    public InvitationGetRegistrationStatusResponseDto InvitationGetRegistrationStatus(Call call, InvitationGetRegistrationStatusRequest request) =>
        new() { already_registered = call.Player.Get<InvitationEntry>().inviter.Length > 0 };

    /// <summary>
    /// Enters another player's id. Refused: an id that is no id ("unavailable"), nobody's ("not_found"), the player's own
    /// ("self"), a second entry ("already_registered"), a player whom the caller invited ("duplicate_id": two
    /// players cannot invite each other) and one who has brought as many as they may ("limit").
    /// </summary>
    [ApiMethod]
    public InvitationRegisterResponseDto InvitationRegister(Call call, InvitationRegisterRequest request)
    {
        var id = request.invitation_id.Trim().ToUpperInvariant();
        if (!InvitationId().IsMatch(id))
            throw new ApiRefusal("invitation.unavailable", "An invitation id is one to ten letters or digits.");
        var entry = call.Player.Get<InvitationEntry>();
        if (entry.inviter.Length > 0)
            throw new ApiRefusal("invitation.already_registered", "The player has entered an invitation id already.");
        if (id == Base.Current(call).invitation_id.ToUpperInvariant())
            throw new ApiRefusal("invitation.self", "The player's own invitation id cannot be entered.");
        var inviter = OtherPlayers.Search(call, id) ?? throw new ApiRefusal("invitation.not_found", $"Nobody hands out the id {id}.");
        if (!inviter.IsComputer && InviterOf(call, inviter.UserId) == call.Player.Uid)
            throw new ApiRefusal("invitation.duplicate_id", $"{inviter.UserId} was invited by the player.");
        if (!inviter.IsComputer && Invited(call, inviter.UserId) >= Limit)
            throw new ApiRefusal("invitation.limit", $"{inviter.UserId} has invited {Limit} players already.");
        entry.inviter = inviter.UserId;
        entry.time = call.Now;
        return new() { success = true };
    }

    // How many players have entered the id of the player with the user id.
    static int Invited(Call call, string uid) => Convert.ToInt32(call.Work.Scalar(
        "SELECT count(*) FROM game_part WHERE part = $part AND json_extract(body, '$.inviter') = $uid",
        ("$part", nameof(InvitationEntry)), ("$uid", uid)) ?? 0, System.Globalization.CultureInfo.InvariantCulture);

    static string? InviterOf(Call call, string uid) => call.Work.Scalar(
        "SELECT json_extract(p.body, '$.inviter') FROM game_part p JOIN platform_user u ON u.user_id = p.user_id WHERE p.part = $part AND u.uid = $uid",
        ("$part", nameof(InvitationEntry)), ("$uid", uid)) as string;
}

/// <summary>A banner of the invitation screen: a picture under the static address, and where a tap on it leads.</summary>
[Host.ServerTable("invitation_banner")]
public sealed class InvitationBannerRow
{
    public string banner_id = "";
    public string image_path = "";
    public InvitationGetBannersLinkResponseData? link;
}
