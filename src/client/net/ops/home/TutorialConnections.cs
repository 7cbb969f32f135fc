using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the names of the assets that the first-run tutorial needs.</summary>
public sealed class TutorialAssetListConnection : AbstractZunaApiConnection<TutorialAssetListResponseDto>
{
    public TutorialAssetListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TutorialAssetListRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the script of the player's tutorial step.</summary>
public sealed class TutorialStoryStartConnection : AbstractZunaApiConnection<TutorialStoryStartResponseDto>
{
    public TutorialStoryStartConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TutorialStoryStartRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>
/// Enters a tutorial step, which may bring the first character or the player's name. The character comes with her card, a deck
/// and the first place among the favourites, so that the room of the tutorial shows her; the step that clears the tutorial pays its
/// quartz, so that one reads the quartz back too and the header shows the present at once.
/// </summary>
public sealed class TutorialProceedConnection : AbstractZunaApiConnection<TutorialProceedResponseDto>
{
    public TutorialProceedConnection(string tutorialId, int nextStep, string? characterId, string? userName)
    {
        AddApiMethod(TutorialProceedRequest.CreateAPI(tutorialId, nextStep, characterId, userName, dto => _ResponseDto = dto, 0));
        var reads = string.IsNullOrEmpty(characterId) ? UserBase : UserBase | UserCharacters | UserCards | UserDeck | FavoriteList;
        // The step into the room's lesson books the present that the lesson's window names, and the header shows the purse with it.
        if (nextStep == (int)GameEnum.TutorialStep.STEP_NAME)
            reads |= UserQuartz;
        SetUpdateableApi(reads);
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (!error.Mentions(NetworkErrorDefine.BAD_WORD))
        {
            yield return base.OnZunaError(error);
            yield break;
        }
        CreateCancelWindow(Localize.Get("tutorial.window.name_set.error.title"), Localize.Get("tutorial.window.name_set.error.message"));
    }
}
