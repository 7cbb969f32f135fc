/*
 * Sends the player's ability changes to the server: locking, enhancing, equipping, resetting,
 * selling and taking off. Each class is one batch that its constructor builds whole: it adds the
 * API calls with handlers that store the replies, names by flags the player data that the change
 * touches, and calls Execute last, once everything is in place. Enhancing, equipping and selling
 * also add a mission check, whose reply goes to the second response slot. No argument is checked
 * here, so ids, limits and prices go out as the caller gave them.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Locks or unlocks an ability.</summary>
public sealed class AbilityChangeStatusConnection : AbstractZunaApiConnection<AbilityChangeStatusResponseDto>
{
    /// <summary>
    /// The caller passes the state it wants, not a toggle, so it must work out the new state from
    /// the current one itself.
    /// </summary>
    public AbilityChangeStatusConnection(string userAbilityId, bool @lock, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilityChangeStatusRequest.CreateAPI(userAbilityId, @lock, dto => _ResponseDto = dto, 0));
        SetUpdateableApi(UserBase | UserAbility);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Enhances an ability up to the level limit chosen in the window.</summary>
public sealed class AbilityEnhanceConnection : AbstractZunaApiConnection<AbilityEnhanceResponseDto, MissionCheckResponseDto>
{
    public AbilityEnhanceConnection(string abilityId, int limit, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilityEnhanceRequest.CreateAPI(abilityId, limit, dto => _ResponseDto = dto, 1));
        // The check shares the batch with the enhancement, so one callback can read the
        // enhancement from the first slot and the missions from the second.
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserBase | UserAbility);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Equips abilities on several characters.</summary>
public sealed class AbilityMultiSetConnection : AbstractZunaApiConnection<AbilityMultiSetResponseDto, MissionCheckResponseDto>
{
    public AbilityMultiSetConnection(List<AbilityMultiSetListDto> abilitiesList, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilityMultiSetRequest.CreateAPI(abilitiesList, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        // Equipping concerns both the characters and the abilities they hold, so both are named;
        // UserBase is not, unlike in enhancing and selling.
        SetUpdateableApi(UserCharacters | UserAbility);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Resets an ability's effects.</summary>
public sealed class AbilityResetConnection : AbstractZunaApiConnection<AbilityResetResponseDto>
{
    public AbilityResetConnection(string abilityId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilityResetRequest.CreateAPI(abilityId, dto => _ResponseDto = dto, 1));
        // ItemList is named because a reset concerns the player's items too; the other ability
        // changes leave it out.
        SetUpdateableApi(UserBase | UserAbility | ItemList);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Sells abilities for the price shown.</summary>
public sealed class AbilitySellConnection : AbstractZunaApiConnection<AbilitySellResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The price is sent beside the ids and not computed from them here, so both must come from the
    /// same selection: if the ids change, the price has to be worked out again.
    /// </summary>
    public AbilitySellConnection(List<string> abilityIds, int price, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilitySellRequest.CreateAPI(abilityIds, price, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserBase | UserAbility);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Equips abilities on one character.</summary>
public sealed class AbilitySetConnection : AbstractZunaApiConnection<AbilitySetResponseDto, MissionCheckResponseDto>
{
    public AbilitySetConnection(string characterId, List<AbilitySetAbilitiesDto> abilities, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(AbilitySetRequest.CreateAPI(characterId, abilities, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserCharacters | UserAbility);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Takes every ability off every character.</summary>
public sealed class AbilityUnsetAllConnection : AbstractZunaApiConnection<AbilityUnsetAllResponseDto>
{
    /// <summary>
    /// Takes no callback and so runs the base's parameterless constructor; a caller has no
    /// ConnectionSuccess to learn the result by.
    /// </summary>
    public AbilityUnsetAllConnection()
    {
        AddApiMethod(AbilityUnsetAllRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        SetUpdateableApi(UserCharacters);
        Execute(enableCache: true, interrupt: false);
    }
}
