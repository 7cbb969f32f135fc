/*
 * Runs the end-content operations and keeps the two models in ZunaDataManager, top and progress,
 * in step with the server. A change is batched with fresh reads of the models it affects, so the
 * caller needs no second request. Most classes write those replies to the store in
 * OnConnectionSuccess, and only after the base has accepted the result. The story read and the
 * story start write them later, when the base coroutine has ended, which leaves the old models in
 * place while the callback runs. Replies that do not fit the base's response slots are held in
 * private fields until then.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Refreshes both end-content models and the items, and asks for a story that is due.</summary>
public sealed class EndContentTopConnection : AbstractZunaApiConnection<EcTopResponseDto, EcProgressResponseDto>
{
    /// <summary>
    /// The base's two slots are taken by top and progress, so the story check and the items need
    /// fields of their own.
    /// </summary>
    StoryCheckEcForceStoryResponseDto? _forceStoryDto;
    ItemListResponseDto? _itemList;

    public EndContentTopConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryCheckEcForceStoryRequest.CreateAPI(dto => _forceStoryDto = dto, 0));
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ResponseDto2 = dto, 0));
        AddApiMethod(ItemListRequest.CreateAPI(null, dto => _itemList = dto, 1));
        // The story that is due pays its first-time reward in this call, so the holdings that a reward changes are read back with
        // it; the items come with the batch's own list.
        SetUpdateableApi(AnyReward & ~ItemList);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>A story to play first, if its content is not empty.</summary>
    public StoryCheckEcForceStoryResponseDto? forceStoryDto => _forceStoryDto;

    protected override bool OnConnectionSuccess(Component executer)
    {
        // The base decides first; when it refuses, the method ends before the store is touched and
        // the old models and items stay as they were.
        if (!base.OnConnectionSuccess(executer))
            return false;
        // The three updates run in one go with no yield between them, so no other coroutine can
        // run between the first and the last.
        ZunaDataManager.Instance.UpdateEndContentTop(_ResponseDto);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ResponseDto2);
        ZunaDataManager.Instance.UpdateUserItem(_itemList);
        return true;
    }
}

/// <summary>Refreshes both end-content models.</summary>
public sealed class EndContentProgressConnection : AbstractZunaApiConnection<EcTopResponseDto, EcProgressResponseDto>
{
    /// <summary>
    /// The lighter refresh: it asks for no due story and no items and sets no flags, so use it
    /// where only the two models can have changed.
    /// </summary>
    public EndContentProgressConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ResponseDto2 = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        // The base's refusal is passed on unchanged, so a failed batch never half-updates the pair
        // of models.
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateEndContentTop(_ResponseDto);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ResponseDto2);
        return true;
    }
}

/// <summary>Reads the end-content stories that can be replayed, and refreshes both models.</summary>
public sealed class EndContentStoryConnection : AbstractZunaApiConnection<StoryEcStoriesResponseDto>
{
    /// <summary>
    /// The only response slot holds the stories, so both models wait here until Connection has
    /// finished with the base.
    /// </summary>
    EcTopResponseDto? _ecTop;
    EcProgressResponseDto? _ecProgress;

    public EndContentStoryConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryEcStoriesRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ecTop = dto, 0));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Covers the base coroutine alone: it is already false when the store is updated, but no yield
    /// lies between, so another coroutine sees both steps as one.
    /// </summary>
    public bool isLoading { get; private set; }

    /// <summary>The store is brought up to date once the call has ended well, after the caller's callback has run.</summary>
    public override IEnumerator Connection(Component executer)
    {
        isLoading = true;
        yield return base.Connection(executer);
        isLoading = false;
        // State.NONE is what this code takes for a call that ended well; in any other state the
        // fields may not have been filled, so the store is left alone.
        if (state != State.NONE)
            yield break;
        ZunaDataManager.Instance.UpdateEndContentTop(_ecTop);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
    }
}

/// <summary>Unlocks an end content.</summary>
public sealed class EndContentUnlockConnection : AbstractZunaApiConnection<EcUnlockResponseDto>
{
    /// <summary>
    /// Both models are read again because an unlock changes what they show; the unlock's own reply
    /// has the only response slot.
    /// </summary>
    EcTopResponseDto? _ecTop;
    EcProgressResponseDto? _ecProgress;

    public EndContentUnlockConnection(string ecId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EcUnlockRequest.CreateAPI(ecId, dto => _ResponseDto = dto, 0));
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ecTop = dto, 1));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 1));
        // These flags cover what an unlock may bring besides the content itself: characters,
        // dresses, cards, items and album entries.
        SetUpdateableApi(UserCharacters | UserDress | UserCards | ItemList | UserAlbum);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Gives the callback the unlock's reply by a plain name; null until that reply has been
    /// stored.
    /// </summary>
    public EcUnlockResponseDto? unlockDto => _ResponseDto;

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateEndContentTop(_ecTop);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
        return true;
    }
}

/// <summary>Clears a mission whose target is reached.</summary>
public sealed class EndContentMissionClearConnection : AbstractZunaApiConnection<EcMissionClearResponseDto>
{
    /// <summary>
    /// A clear affects the progress only, so the top model is neither read nor written by this
    /// class.
    /// </summary>
    EcProgressResponseDto? _ecProgress;

    public EndContentMissionClearConnection(string ecMissionId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EcMissionClearRequest.CreateAPI(ecMissionId, dto => _ResponseDto = dto, 0));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 1));
        // Names the holdings that a mission's reward can change, which the progress reply is not
        // used to update.
        SetUpdateableApi(UserBase | UserQuartz | ItemList);
        Execute(enableCache: true, interrupt: false);
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
        return true;
    }
}

/// <summary>Evolves a mission's card.</summary>
public sealed class EndContentEvolutionConnection : AbstractZunaApiConnection<EcEvolutionResponseDto>
{
    EcTopResponseDto? _ecTop;
    EcProgressResponseDto? _ecProgress;

    /// <summary>
    /// Both ids are strings, so the compiler will not notice a swap: the card comes first, then the
    /// mission it belongs to.
    /// </summary>
    public EndContentEvolutionConnection(string baseId, string ecMissionId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EcEvolutionRequest.CreateAPI(baseId, ecMissionId, dto => _ResponseDto = dto, 0));
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ecTop = dto, 1));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 1));
        // The evolution can change the card, the decks that hold it, and the dresses and album, so
        // all of these are refreshed with the items.
        SetUpdateableApi(UserDress | UserCards | UserDeck | ItemList | UserAlbum);
        Execute(enableCache: true, interrupt: false);
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateEndContentTop(_ecTop);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
        return true;
    }
}

/// <summary>Raises the phase of a mission's card.</summary>
public sealed class EndContentLimitBreakConnection : AbstractZunaApiConnection<EcLimitbreakResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// The mission check occupies the second response slot here, so the two models are held in
    /// fields, as in the evolution.
    /// </summary>
    EcTopResponseDto? _ecTop;
    EcProgressResponseDto? _ecProgress;

    public EndContentLimitBreakConnection(string baseId, string ecMissionId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EcLimitbreakRequest.CreateAPI(baseId, ecMissionId, dto => _ResponseDto = dto, 0));
        AddApiMethod(EcTopRequest.CreateAPI(dto => _ecTop = dto, 1));
        AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 1));
        SetUpdateableApi(UserCards | UserDeck | ItemList);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Only the two models are written here; the mission check's reply stays in its slot for the
    /// callback.
    /// </summary>
    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateEndContentTop(_ecTop);
        ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
        return true;
    }
}

/// <summary>Starts an end-content story; its callback still sees the progress of before.</summary>
public sealed class StoryStartEndContentConnection : AbstractZunaApiConnection<StoryStartEcStoryResponseDto>
{
    /// <summary>
    /// Stays null when the caller did not ask for the progress, which Connection uses to tell the
    /// two cases apart.
    /// </summary>
    EcProgressResponseDto? _ecProgress;

    public StoryStartEndContentConnection(string ecStoryId, bool updateProgress, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(StoryStartEcStoryRequest.CreateAPI(ecStoryId, dto => _ResponseDto = dto, 0));
        // Without this read the stored progress remains as it was, so pass true when the start may
        // alter it and no later refresh will follow.
        if (updateProgress)
            AddApiMethod(EcProgressRequest.CreateAPI(null, dto => _ecProgress = dto, 1));
        // A first start pays the story's first-time reward, which the holdings read back shows at once.
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// The update sits here and not in OnConnectionSuccess so that the callback can compare the
    /// stored progress of before with what the start brought.
    /// </summary>
    public override IEnumerator Connection(Component executer)
    {
        yield return base.Connection(executer);
        // Both tests are needed: the state rules out a failed call, and the null test rules out a
        // good call made without the progress read.
        if (state == State.NONE && _ecProgress != null)
            ZunaDataManager.Instance.UpdateEndContentProgress(_ecProgress);
    }
}
