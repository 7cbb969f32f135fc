using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterCardStoryRequest(string? hash) : MasterRequest("card_story", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(CardStoryMasterResponseDto dto, Action<CardStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterCardStoryRequest(dto.hash), new MasterCardStoryResponse(dto, onSuccess));
}

public sealed class MasterCardStoryResponse(CardStoryMasterResponseDto dto, Action<CardStoryMasterResponseDto?>? onSuccess)
    : MasterResponse<CardStoryMasterResponseDto>(dto, onSuccess, reply => reply.card_story);

public sealed record MasterCharacterStoryRequest(string? hash) : MasterRequest("character_story", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        CharacterStoryMasterResponseDto dto, Action<CharacterStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterCharacterStoryRequest(dto.hash), new MasterCharacterStoryResponse(dto, onSuccess));
}

public sealed class MasterCharacterStoryResponse(CharacterStoryMasterResponseDto dto, Action<CharacterStoryMasterResponseDto?>? onSuccess)
    : MasterResponse<CharacterStoryMasterResponseDto>(dto, onSuccess, reply => reply.character_story);
