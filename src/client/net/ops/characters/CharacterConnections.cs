/*
 * Saves and reads what belongs to the player's characters: dresses, stories, the favourites shown
 * in the room, and the chosen honor. As the constructors end with Execute, the requests and flags
 * are settled before it is called. Changes to dresses and favourites name the data to refresh,
 * while the plain favourites read and the honor choice name none. The story read also tells
 * whether it is still running.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Saves what a character wears.</summary>
public sealed class CharacterSetDressConnection : AbstractZunaApiConnection<CharacterSetDressResponseDto, MissionCheckResponseDto>
{
    public CharacterSetDressConnection(string character_id, List<CharacterSetDressDressesDto> dresses, ConnectionSuccess? onSuccess)
        : base(onSuccess)
    {
        AddApiMethod(CharacterSetDressRequest.CreateAPI(character_id, dresses, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserCharacters);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Marks a character's new dresses as seen.</summary>
public sealed class DressMarkConnection : AbstractZunaApiConnection<DressMarkResponseDto>
{
    public DressMarkConnection(string characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(DressMarkRequest.CreateAPI(characterId, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserCharacters);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads a character's own stories and card stories.</summary>
public sealed class CharacterStoryConnection : AbstractZunaApiConnection<StoryCharacterStoriesResponseDto>
{
    public CharacterStoryConnection(string characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryCharacterStoriesRequest.CreateAPI(characterId, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserCharacters);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Lets a screen wait for the stories. It turns true when the coroutine is first advanced, not
    /// when Connection is merely called, since an iterator's body does not run before that.
    /// </summary>
    public bool isLoading { get; private set; }

    public override IEnumerator Connection(Component executer)
    {
        isLoading = true;
        yield return base.Connection(executer);
        // Reached once the base coroutine has ended; the result is not tested, so false means
        // finished, not succeeded.
        isLoading = false;
    }
}

/// <summary>Reads the favourites for its caller, without storing them.</summary>
public sealed class FavoriteListConnection : AbstractZunaApiConnection<FavoriteListResponseDto>
{
    /// <summary>
    /// No flags are set, so a caller that wants the stored favourites renewed cannot rely on this
    /// class; FavoriteSetConnection names FavoriteList for that.
    /// </summary>
    public FavoriteListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FavoriteListRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Chooses the characters who appear in the player's room.</summary>
public sealed class FavoriteSetConnection : AbstractZunaApiConnection<FavoriteSetResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The list is the whole choice, sent in one call; there is no call here to add or remove a
    /// single character.
    /// </summary>
    public FavoriteSetConnection(List<string> characterIds, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(FavoriteSetRequest.CreateAPI(characterIds, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(FavoriteList);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Chooses the player's honor.</summary>
public sealed class HonorSelectConnection : AbstractZunaApiConnection<HonorSelectResponseDto>
{
    public HonorSelectConnection(string honorId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(HonorSelectRequest.CreateAPI(honorId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}
