/*
 * Runs the editing of the favourites: it loads the stored list, changes a working copy through the
 * picker, and sends the copy when the player confirms. Two lists carry the state, the stored one
 * and the edited one, and comparing them decides whether confirm is enabled and whether a save
 * sends anything. An edit also sets an action on the manager that asks before leaving; saving,
 * clearing or agreeing to leave takes it off. Drawing is left to FavoriteView, which must be given
 * the list again after each change.
 */
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The player's up to four favourites, in order; the first stands in the middle of the room. Edits are kept until saved,
/// and after the first edit every way out asks first.
/// </summary>
[HomeDisplay(State.FAVORITE)]
public sealed partial class FavoriteDisplay : HomeDisplayBase
{
    const int BACK_KEY_DEPTH = 90;

    [Filled] public FavoriteView _favoriteView = null!;
    [Filled] public CharacterSelectWindow _selectWindow = null!;
    /// <summary>
    /// The list as last stored, against which edits are compared. A null entry is an empty slot,
    /// here and in the edited list.
    /// </summary>
    List<CharacterInfo?> _initCharacterInfoList = [];
    List<CharacterInfo?> _editCharacterInfoList = [];
    /// <summary>
    /// The window made last; SwitchCroutine waits for it to go before leaving.
    /// </summary>
    ZunaCommonWindowBase? _window;
    /// <summary>
    /// Carries the save's mission result from the reply to the success window, which takes it and
    /// clears the field.
    /// </summary>
    MissionCheckResponseDto? _missionCheck;

    public IReadOnlyList<CharacterInfo?> editCharacterInfoList => _editCharacterInfoList;

    protected override void OnStart()
    {
        RegisterScene(State.FAVORITE);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _favoriteView.SetConfirmButton(ConfirmButtonAction);
        _favoriteView.SetClearButton(ClearButtonAction);
        _favoriteView.SetCharaButton(CharacterButtonAction);
        // Reloads from the stored data on each entry, so edits left unsaved on an earlier visit
        // are dropped before the view is drawn.
        InitFavoriteList();
        yield return null;
        _favoriteView.SetView(_initCharacterInfoList);
        _favoriteView.PlayStartAnim();
    }

    protected override void OnHomeEnableComplete()
    {
        manager.popupTutorialController?.Show(PopupTutorialType.FAVORITE, null);
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    protected override void OnHomeDisableComplete()
    {
        if (_selectWindow.isOpen)
            _selectWindow.CloseWindow();
    }

    public void InitFavoriteList()
    {
        _initCharacterInfoList = StoredFavorites();
        // A list of its own, so that changing a slot leaves the stored list intact; with one
        // shared list no edit would ever be seen.
        _editCharacterInfoList = [.. _initCharacterInfoList];
        _favoriteView.SetActiveConfirmButton(false);
    }

    /// <summary>The stored favourites in order, an id unknown to the master data as an empty slot, padded to four.</summary>
    static List<CharacterInfo?> StoredFavorites()
    {
        var list = new List<CharacterInfo?>();
        if (ZunaDataManager.GetFavoriteList() is { isActuallyEmpty: false } stored)
        {
            var master = ZunaDataManager.GetMaster();
            list.AddRange(stored.list.Select(favorite => master.GetCharacterInfo(favorite.characterId)));
        }
        // Fills up only: two stored favourites gain two nulls, so indexes 0 to 3 can be written
        // directly.
        while (list.Count < GameDefine.FAVORITE_MENBER_MAX)
            list.Add(null);
        return list;
    }

    public void CharacterButtonAction(int index)
    {
        // Empty slots become empty strings rather than being dropped, so a position in this list
        // is still a slot number.
        var favList = _editCharacterInfoList.Select(info => info?.characterId ?? "").ToList();
        _selectWindow.OpenWindow(Owner, id => OnSelectCharacter(index, id), _selectWindow.CloseWindow, CharacterSelectCell.ViewType.INTIMACY, favList);
    }

    void OnSelectCharacter(int index, string id)
    {
        // A character already in the list trades places instead of appearing twice. With A, B and
        // two empty slots, picking B for slot 0 gives B, A; picking C for slot 2 finds -1 and is
        // written there.
        int targetIndex = _editCharacterInfoList.FindIndex(info => info?.characterId == id);
        // Picking the character already in the slot is no edit, so neither confirm nor the guard
        // on leaving is touched.
        if (targetIndex == index)
        {
            _selectWindow.CloseWindow();
            return;
        }
        if (targetIndex < 0)
            _editCharacterInfoList[index] = ZunaDataManager.GetMaster().GetCharacterInfo(id);
        else
            SwapCharacter(index, targetIndex);
        SetEditedAction();
        _favoriteView.SetView(_editCharacterInfoList);
        _selectWindow.CloseWindow();
    }

    public void SwapCharacter(int index, int targetIndex) =>
        (_editCharacterInfoList[index], _editCharacterInfoList[targetIndex]) = (_editCharacterInfoList[targetIndex], _editCharacterInfoList[index]);

    /// <summary>An empty slot before a filled one.</summary>
    public bool IsOrderError()
    {
        // A, null, C is an error at C; A, B, null, null is not, and neither is a list with nothing
        // in it.
        bool sawEmpty = false;
        foreach (var info in _editCharacterInfoList)
        {
            if (info == null)
                sawEmpty = true;
            else if (sawEmpty)
                return true;
        }
        return false;
    }

    public bool IsEditedList() =>
        Enumerable.Range(0, GameDefine.FAVORITE_MENBER_MAX).Any(i => Slot(_editCharacterInfoList, i)?.characterId != Slot(_initCharacterInfoList, i)?.characterId);

    static CharacterInfo? Slot(List<CharacterInfo?> list, int index) => index < list.Count ? list[index] : null;

    /// <summary>Confirm follows whether the edit differs; the guard on leaving stays from the first edit until a save or a clear.</summary>
    public void SetEditedAction()
    {
        _favoriteView.SetActiveConfirmButton(IsEditedList());
        manager.SwitchCancelAction = (param, callback) =>
        {
            // A switch aimed at this same display needs no question and is simply dropped.
            if (manager.targetState == State.FAVORITE)
                return;
            CreateConfirmWindow(Localize.Get("favorite.window.move.title"), Localize.Get("favorite.window.move.message"),
                () => StartRoutine(SwitchCroutine(param, callback)));
        };
    }

    public IEnumerator SwitchCroutine(IDisplayChangeParameter? param, Action? callback)
    {
        // Read before the wait, so that a target changed meanwhile does not redirect the switch
        // the player agreed to.
        var target = manager.targetState;
        // The OK button runs its action before closing the window, so the question is still open
        // when this starts.
        while (_window != null && _window.IsAlive)
            yield return null;
        // Must come before the switch, so that the guard is no longer set when the manager carries
        // it out.
        manager.SwitchCancelAction = null;
        manager.SwitchDisplayBlack(target, param, callback);
    }

    public void ClearButtonAction() =>
        CreateConfirmWindow(Localize.Get("favorite.window.clear.title"), Localize.Get("favorite.window.clear.message"), () =>
        {
            _editCharacterInfoList = [.. Enumerable.Repeat<CharacterInfo?>(null, GameDefine.FAVORITE_MENBER_MAX)];
            _favoriteView.SetAllCharaEmpty();
            _favoriteView.SetActiveConfirmButton(false);
            manager.SwitchCancelAction = null;
        });

    public void ConfirmButtonAction()
    {
        // Gaps are refused before sending because the request holds ids without slot numbers.
        if (IsOrderError())
        {
            CreateErrorWindow(Localize.Get("favorite.window.ordererror.title"), Localize.Get("favorite.window.ordererror.message"));
            return;
        }
        StartRoutine(FavoriteSetCroutine());
    }

    public IEnumerator FavoriteSetCroutine()
    {
        _missionCheck = null;
        // With nothing changed no request is sent, yet the success window below still appears.
        if (IsEditedList())
        {
            // Empty slots are left out: A, B, null, null is sent as A, B.
            var ids = _editCharacterInfoList.Where(info => info != null).Select(info => info!.characterId).ToList();
            var connection = new FavoriteSetConnection(ids, (set, check) =>
            {
                _missionCheck = check;
                return set != null;
            });
            yield return connection;
            // A failed save leaves the edited list, the confirm button and the guard as they were,
            // so the player can try again.
            if (!connection.IsSuccess)
                yield break;
            // Both lists start afresh from the stored data, so the next comparison finds no
            // difference.
            _initCharacterInfoList = StoredFavorites();
            _editCharacterInfoList = [.. _initCharacterInfoList];
            manager.SwitchCancelAction = null;
            manager.DestroyCharacterModels();
        }
        CreateSuccessWindow(Localize.Get("favorite.window.success.title"), Localize.Get("favorite.window.success.message"));
        _favoriteView.SetActiveConfirmButton(false);
        yield return null;
    }

    public void CreateErrorWindow(string title, string message)
    {
        var window = NewWindow(title, message);
        window.Open();
    }

    public void CreateConfirmWindow(string title, string message, Action onConfirm)
    {
        var window = NewWindow(title, message);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                // The action comes before the close, and it may start a routine that waits for
                // this very window to go.
                onConfirm();
                window.Close();
            });
        window.Open();
    }

    /// <summary>The saved notice; closing it shows the missions that the save cleared, when the server reported any.</summary>
    public void CreateSuccessWindow(string title, string message)
    {
        // Moved to a local for the button to use later; clearing the field keeps this result from
        // being shown again by another window.
        var missionCheck = _missionCheck;
        _missionCheck = null;
        var window = NewWindow(title, message);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            if (missionCheck != null)
                missionHelper?.UpdateCheckedMission(missionCheck, true);
        });
        window.Open();
    }

    ZunaCommonWindowBase NewWindow(string title, string message)
    {
        // Needs the UI root to exist. An earlier window is not closed here, merely no longer
        // tracked.
        _window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        _window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(title)
            .SetMessage<ZunaCommonWindowBase>(message);
        return _window;
    }
}
