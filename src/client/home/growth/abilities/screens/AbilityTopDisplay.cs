/*
 * Drives the ability hub: enabling it wires the view's buttons, picks a character to show, and
 * turns each tap into a scene switch, a window or a server request. Setup is the full refresh: it
 * reads the character again from the user data and fills the view, and UpdateView repeats it after
 * set and unset requests. The character on show and the parameter the visit came with are the
 * state the handlers share; each scene switch builds a new parameter from both. Leaving the screen
 * saves the character's id, which becomes the default for a later visit that names none.
 */
using Zuna.Api;
using Lumivane.Protocol;
using GameEnum;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The hub of the ability screens: one character's six slots and the totals they give, the choice of another character, a one-tap
/// recommendation by power or by weapon type, emptying this character's slots or everyone's, and the ways to the enhance, sale and
/// reset lists. A failed set leaves the character as the server last had her.
/// </summary>
[HomeDisplay(State.ABILITY_TOP)]
public partial class AbilityTopDisplay : HomeDisplayBase
{
    [Filled] public AbilityTopView _abilityTopView = null!;

    /// <summary>
    /// Replaced with a newly read object after a change, never edited here. While it is null, the
    /// slot and scene actions do nothing.
    /// </summary>
    UserCharacterInfo? _userCharacterInfo;
    /// <summary>
    /// What the visit came with, or null when it came with nothing of this type. It supplies the
    /// selected slot and the way back.
    /// </summary>
    AbilityCharacterParameter? _param;
    /// <summary>
    /// The enhance window opened last. StartEnhanceCroutine takes its window from here, because the
    /// OK button hands it only an ability id and a slot.
    /// </summary>
    AbilityEnhanceWindow? _enhanceWindow;
    /// <summary>
    /// Decided while the screen is being enabled and read again once enabling completes, so both
    /// steps agree on who opens the character selection.
    /// </summary>
    bool _showTutorial;

    /// <summary>The character on show; none until the way in picks one.</summary>
    public UserCharacterInfo? ShownCharacter => _userCharacterInfo;

    protected override void OnStart()
    {
        RegisterScene(State.ABILITY_TOP);
        SetActive(false);
    }

    /// <summary>
    /// The body is empty, so the calls around the management window have no effect in this class.
    /// </summary>
    public override void SetEnableInputAction(bool enable) { }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        _param = Parameter?.parameter as AbilityCharacterParameter;
        // Dropped so that a character from an earlier visit cannot stay on show when this visit
        // finds none.
        _userCharacterInfo = null;
        _showTutorial = popupTutorial?.TypeValidation(PopupTutorialType.ABILITY) ?? false;
        var view = _abilityTopView;
        view.SetEnhanceButton(() => Go(State.ABILITY_ENHANCE));
        view.SetSellButton(() => Go(State.ABILITY_ARCHIVE));
        view.SetResetButton(() => Go(State.ABILITY_RESET));
        view.SetChangeButton(() => view.OpenCharacterSelectWindow(CharacterSelectAction));
        view.SetRecommendButton(() => StartRoutine(RecommendCoroutine(false)));
        view.SetWeaponRecommendButton(() => StartRoutine(RecommendCoroutine(true)));
        view.SetAllClearButton(() => StartRoutine(AllClearCoroutine()));
        view.SetAllUnsetButton(() => StartRoutine(AllUnsetCoroutine()));
        view.SetEmptyClickAction(EmptyClickAction);
        // Holding a worn slot shares the action of an empty one, so it goes straight to choosing
        // an ability without the management window.
        view.SetIconLongPress(EmptyClickAction);
        view.SetIconClick(CellClickAction);
        var user = ZunaDataManager.GetUser();
        // A character handed in wins over the remembered one. Only this path overrides the back
        // button, and it does not open the character selection here.
        if (_param?.UserCharacterInfo is { } given)
        {
            Setup(given.characterId);
            // The closure below keeps this visit's parameter even if the field is replaced later.
            var param = _param;
            if (manager.ui is { } ui)
                ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(param.fromState ?? State.CARD_TOP, param.returnParam, null, true);
        }
        else
        {
            var last = ZunaDataManager.GetLocalSetting().abilityLastSelectCharacterId;
            var characters = user.GetUserCharacters();
            // A missing saved id, or one that no longer finds a character, falls back to the
            // user's first character. With no characters at all the result is null and Setup is
            // skipped.
            var shown = (string.IsNullOrEmpty(last) ? null : user.GetUserCharacter(last)) ?? characters.FirstOrDefault();
            if (shown != null)
                Setup(shown.characterId);
            // When the tutorial is due, the selection waits for the tutorial's callback in
            // OnHomeEnableComplete, so the two do not open over each other.
            if (!_showTutorial)
                view.OpenCharacterSelectWindow(CharacterSelectAction);
        }
        // Setup updates this button only when it finds the character; this call also switches it
        // off when there is none.
        SetAllClearButton();
        yield return null;
    }

    protected override void OnHomeEnableComplete()
    {
        popupTutorial?.Show(PopupTutorialType.ABILITY, () =>
        {
            if (_showTutorial)
                _abilityTopView.OpenCharacterSelectWindow(CharacterSelectAction);
        });
    }

    protected override void OnHomeDisableComplete()
    {
        _abilityTopView.CloseCharacterSelectWindow();
        // With no character on show, the id saved earlier is kept.
        if (_userCharacterInfo == null)
            return;
        var settings = ZunaDataManager.GetLocalSetting();
        settings.abilityLastSelectCharacterId = _userCharacterInfo.characterId;
        ZunaDataManager.SaveLocalSetting();
    }

    /// <summary>Shows one character: her slots, totals and weapon bonus.</summary>
    public void Setup(string characterId)
    {
        // Only the id is taken from the caller, so the slots and totals come from the current user
        // data. An id without a character or master entry returns before the view is touched.
        _userCharacterInfo = ZunaDataManager.GetUser().GetUserCharacter(characterId);
        if (_userCharacterInfo == null || ZunaDataManager.GetMaster().GetCharacterInfo(characterId) is not { } master)
            return;
        _abilityTopView.SetView(_userCharacterInfo, master, (_param ?? GetAbilityCharacterParameter()).SelectedIndex);
        SetAllClearButton();
    }

    /// <summary>
    /// Goes through the id again rather than redrawing the held object, which may predate the last
    /// server answer.
    /// </summary>
    public void UpdateView()
    {
        if (_userCharacterInfo != null)
            Setup(_userCharacterInfo.characterId);
    }

    public void CharacterSelectAction(string characterId)
    {
        // Stopped first so that quick switching does not lay one character's line over another's,
        // even when the new one has no voice for this situation.
        SoundManager.StopVoice();
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.ABILITY, characterId) is { } voice)
            SoundManager.PlayAssetVoice(voice);
        Setup(characterId);
    }

    /// <summary>The all-clear button is live while the character wears anything.</summary>
    public void SetAllClearButton() => _abilityTopView.SetAllClearButtonAvtive(_userCharacterInfo?.ability.Count > 0);

    public AbilityCharacterParameter GetAbilityCharacterParameter() => new(_userCharacterInfo, null, null);

    /// <summary>A parameter for the character on show that keeps the way back this visit came with.</summary>
    AbilityCharacterParameter NewParameter(int slot = 0)
    {
        var parameter = GetAbilityCharacterParameter();
        parameter.SelectedIndex = slot;
        parameter.AttachReturnParam(_param);
        return parameter;
    }

    /// <summary>
    /// Shared by the enhance, sale and reset buttons. The parameter is built at the tap, so it
    /// carries whoever is on show then, with slot 0.
    /// </summary>
    void Go(State state)
    {
        if (_userCharacterInfo != null)
            manager.SwitchDisplayBlack(state, NewParameter());
    }

    /// <summary>An empty slot tapped, or a worn one held: pick an ability for that slot.</summary>
    public void EmptyClickAction(int slot)
    {
        if (_userCharacterInfo != null)
            manager.SwitchDisplayBlack(State.ABILITY_SETUP, NewParameter(slot));
    }

    public void CellClickAction(UserAbilityInfo info, int slot) => CreateManagementWindow(info, NewParameter(slot));

    /// <summary>
    /// Opens the window for a worn ability. The handlers use the character and slot in the
    /// parameter, so they stay tied to the slot that was tapped.
    /// </summary>
    public void CreateManagementWindow(UserAbilityInfo info, AbilityCharacterParameter parameter)
    {
        var window = AbilityManagementWindow.Create(Owner);
        window.AddButton<AbilityManagementWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            SetEnableInputAction(true);
            window.Close();
        });
        window.SetAbility(info, parameter.UserCharacterInfo, parameter.SelectedIndex);
        window.Content.OnLockEnd = _ => UpdateView();
        // The ability has left the slot, hence the null passed to the view. The character is read
        // again first, because the totals and the all-clear button are worked out from her.
        window.Content.OnSetEnd = _ =>
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SEAL_PEEL);
            _userCharacterInfo = ZunaDataManager.GetUser().GetUserCharacter(parameter.UserCharacterInfo?.characterId);
            _abilityTopView.UpdateSelectedAbility(null, _userCharacterInfo, parameter.SelectedIndex);
            SetAllClearButton();
            SetEnableInputAction(true);
            window.Close();
        };
        // Changing is the same as tapping the slot while it is empty: the window closes and the
        // setup screen opens for that slot.
        window.SetChangeButton(() =>
        {
            window.Close();
            EmptyClickAction(parameter.SelectedIndex);
        });
        // The ability is fetched again at the tap, since it may have changed while the window was
        // open; if it is gone, no enhance window opens. The last argument is true only below
        // ABILITY_LV_MAX.
        window.SetEnhanceButton(() =>
        {
            window.Close();
            if (AbilityHelper.RegetAbilityInfo(info) is { } now)
                CreateEnhanceWindow(now, parameter.SelectedIndex);
        }, info.level < GameDefine.ABILITY_LV_MAX);
        SetEnableInputAction(false);
        window.Open();
    }

    public void CreateEnhanceWindow(UserAbilityInfo info, int slot)
    {
        var window = AbilityEnhanceWindow.Create(Owner);
        _enhanceWindow = window;
        window.AddButton<AbilityEnhanceWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddButton<AbilityEnhanceWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => StartEnhanceCroutine(info.abilityId, slot));
        window.SetAbility(info);
        window.Open();
        window.CheckAndButtonEnabled(info);
        // The captured info predates the lock change, so the thumbnail is drawn from a newly
        // fetched one. Only this slot and the totals are redrawn.
        window.OnLocked = _ =>
        {
            _abilityTopView.UpdateAbilityTexture(AbilityHelper.RegetAbilityInfo(info), slot);
            _abilityTopView.SetAbilityTotalParameter(_userCharacterInfo);
        };
    }

    /// <summary>
    /// Runs the shared enhance routine on the stored window. Its callback reads both the ability
    /// and the character again, because the thumbnail is drawn from one and the totals from the
    /// other.
    /// </summary>
    public void StartEnhanceCroutine(string abilityId, int slot)
    {
        if (_enhanceWindow == null)
            return;
        StartRoutine(AbilityHelper.EnhanceWindowCoroutine(_enhanceWindow, manager, abilityId, _ =>
        {
            var ability = ZunaDataManager.GetUser().GetUserAbility(abilityId);
            _userCharacterInfo = ZunaDataManager.GetUser().GetUserCharacter(_userCharacterInfo?.characterId);
            _abilityTopView.UpdateSelectedAbility(ability, _userCharacterInfo, slot);
        }, null));
    }

    /// <summary>The best two of each kind for the character on show, by power or only of her weapon type; none of another's.</summary>
    public List<AbilitySetAbilitiesDto>? GetRecommendList(bool weaponSort) => RecommendList(_userCharacterInfo, weaponSort);

    /// <summary>The six slots that the recommendation sends for <paramref name="shown"/>: the empty id empties a slot; none without abilities.</summary>
    public static List<AbilitySetAbilitiesDto>? RecommendList(UserCharacterInfo? shown, bool weaponSort)
    {
        var user = ZunaDataManager.GetUser();
        var abilities = user.GetUserAbilities().ToList();
        if (abilities.Count == 0 || shown == null || ZunaDataManager.GetMaster().GetCharacterInfo(shown.characterId) is not { } character)
            return null;
        // Filtering comes before ranking, so slots without a matching ability stay empty rather
        // than taking one of another weapon type.
        if (weaponSort)
            abilities.RemoveAll(ability => ability.weponType != character.weaponType);
        // Only the other characters' abilities are collected. Those this character wears stay
        // candidates, so the result may keep them or move them to another slot.
        var wornElsewhere = user.GetUserCharacters()
            .Where(one => one.characterId != shown.characterId)
            .SelectMany(one => one.ability.Values)
            .ToHashSet(StringComparer.Ordinal);
        abilities.RemoveAll(ability => wornElsewhere.Contains(ability.abilityId));
        // Every slot starts with the empty id, so a slot that gets no candidate is sent as empty
        // instead of being left out.
        var result = Enumerable.Range(0, AbilityRules.SlotCount).Select(slot => AbilityHelper.GetAbilitySetAbilitiesDto(slot, "")).ToList();
        var kinds = new[] { GameEnum.Parameter.HEALTH, GameEnum.Parameter.ATTACK, GameEnum.Parameter.DEFENSE };
        // Kind k owns slots 2k and 2k + 1: health 0 and 1, attack 2 and 3, defense 4 and 5. With a
        // single attack candidate, slot 2 gets it and slot 3 keeps the empty id.
        for (int k = 0; k < kinds.Length; k++)
        {
            var best = AbilityHelper.RecommendSortAbilities(abilities, kinds[k], character, shown);
            for (int i = 0; i < 2 && i < best.Count; i++)
                result[2 * k + i].user_ability_id = best[i].abilityId;
        }
        return result;
    }

    /// <summary>
    /// True for null, for no entries and for entries that are all empty. RecommendCoroutine stops
    /// on it, so a recommendation that found nothing does not strip the character.
    /// </summary>
    public static bool IsEmptyAbilityList(List<AbilitySetAbilitiesDto>? list) =>
        list is not { Count: > 0 } || list.All(entry => string.IsNullOrEmpty(entry.user_ability_id));

    IEnumerator RecommendCoroutine(bool weaponSort)
    {
        if (_userCharacterInfo == null)
            yield break;
        var list = GetRecommendList(weaponSort);
        if (IsEmptyAbilityList(list))
            yield break;
        // The routine resumes after the request, and the view is refreshed whether or not an
        // answer came. Missions are updated only when there is one.
        yield return new AbilitySetConnection(_userCharacterInfo.characterId, list!, (dto, missions) =>
        {
            if (dto != null)
                missionHelper?.UpdateCheckedMission(missions, true);
            return true;
        });
        UpdateView();
        SetAllClearButton();
    }

    /// <summary>
    /// Sends the empty id for every slot of the character on show, without asking for confirmation
    /// first.
    /// </summary>
    IEnumerator AllClearCoroutine()
    {
        if (_userCharacterInfo == null)
            yield break;
        var empty = Enumerable.Range(0, AbilityRules.SlotCount).Select(slot => AbilityHelper.GetAbilitySetAbilitiesDto(slot, "")).ToList();
        yield return new AbilitySetConnection(_userCharacterInfo.characterId, empty, (_, _) => true);
        UpdateView();
        SetAllClearButton();
    }

    IEnumerator AllUnsetCoroutine()
    {
        bool confirmed = false;
        var popup = CreateAllUnsetConfirmWindow(() => confirmed = true);
        // Waits for the popup to be gone rather than for a button, so any way of closing it ends
        // the wait; only OK sets the flag.
        while (popup.IsAlive)
            yield return null;
        if (!confirmed)
            yield break;
        // Needs no character on show, as it concerns all of them; UpdateView then simply does
        // nothing if there is none.
        yield return new AbilityUnsetAllConnection();
        UpdateView();
        SetAllClearButton();
    }

    public ZunaCommonWindowBase CreateAllUnsetConfirmWindow(Action onConfirm)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.all_unset.window.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("ability.all_unset.window.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, popup.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                // Runs before the close, so the flag is already set when AllUnsetCoroutine sees
                // that the popup is gone.
                onConfirm();
                popup.Close();
            });
        popup.Open();
        return popup;
    }
}
