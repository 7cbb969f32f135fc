/*
 * Defines the calls that fetch the card_story and character_story master tables. Each CreateAPI
 * sends the hash of the caller's table into a request and the table itself, with the callback,
 * into the matching response. A reply is passed on by OnSuccess, while rows that arrive through
 * OnMasterUpdated go into currentDto.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCardStoryRequest : MasterRequest
{
    public MasterCardStoryRequest(string? hash) : base(hash) { }

    public override string? key => "card_story";

    /// <summary>
    /// Use the table object that should be kept up to date as dto, not a throwaway copy, since the
    /// response is built around it.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardStoryMasterResponseDto dto, Action<CardStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterCardStoryRequest(dto.hash), new MasterCardStoryResponse(dto, onSuccess));
}

public sealed class MasterCardStoryResponse : MasterResponse<CardStoryMasterResponseDto>
{
    public MasterCardStoryResponse(CardStoryMasterResponseDto dto, Action<CardStoryMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// A null callback makes this a no-op, and a null card_story is passed on without a check.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.card_story);

    public override void OnMasterUpdated(CardStoryMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCharacterStoryRequest : MasterRequest
{
    public MasterCharacterStoryRequest(string? hash) : base(hash) { }

    public override string? key => "character_story";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CharacterStoryMasterResponseDto dto, Action<CharacterStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterCharacterStoryRequest(dto.hash), new MasterCharacterStoryResponse(dto, onSuccess));
}

public sealed class MasterCharacterStoryResponse : MasterResponse<CharacterStoryMasterResponseDto>
{
    public MasterCharacterStoryResponse(CharacterStoryMasterResponseDto dto, Action<CharacterStoryMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.character_story);

    /// <summary>
    /// Loads rows only; the callback is not invoked from here.
    /// </summary>
    public override void OnMasterUpdated(CharacterStoryMasterResponseDto received) => currentDto.TakeRows(received);
}
