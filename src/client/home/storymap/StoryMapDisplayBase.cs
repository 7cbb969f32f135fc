using State = Home.HomeSceneManager.DisplayState;

namespace Home.Storymap;

/// <summary>
/// What the two story maps share: one keeper at a time under the keeper's header, chosen in the keeper picker (the system voice's
/// keeper when the first choice is cancelled), the back button that leads to the keeper's screen or to the library, and the back
/// key that leads to the my page.
/// </summary>
public abstract class StoryMapDisplayBase : HomeDisplayBase
{
    protected const int BACK_KEY_DEPTH = 90;

    [Filled] public CharacterInfoView _charaInfo = null!;
    [Filled] public ZunaButtonBase _btnChangeCharacter = null!;
    [Filled] public CharacterSelectWindow _charaSelectPopup = null!;
    [Filled] public Panel _rootPanel = null!;

    // Kept from visit to visit while a visit brings no parameter.
    protected State _returnDisplay = State.NONE;
    protected string? _selectedCharacterId;
    protected bool _storyDataLoaded;

    public string? selectedCharacterId => _selectedCharacterId;

    /// <summary>The keepers that the picker offers: by bond, or those with an end content.</summary>
    protected abstract CharacterSelectCell.ViewType SelectViewType { get; }

    /// <summary>Builds the lists of the keeper chosen now.</summary>
    protected abstract IEnumerator _SetStoryDataByCharacterId();

    /// <summary>Hidden while it loads: the panel clear, the lists not yet built, the home's 3D stage off.</summary>
    protected void BeginEnable()
    {
        _rootPanel.Alpha = 0;
        _storyDataLoaded = false;
        manager.ui?.background.Set3DStageActive(false);
    }

    /// <summary>The back button is the map's, the footer's story badge is current, and the map shows.</summary>
    protected void TakeBackButton()
    {
        if (manager.ui?.backButton is { } back)
        {
            back.ClickOverrideAction = OnClickBackBtn;
            back.SetActive(true);
        }
        manager.ui?.footer.UpdateStoryButton();
        _rootPanel.Alpha = 1;
    }

    /// <summary>The back button is given back and a picker still open is closed.</summary>
    protected void ReleaseBackButton()
    {
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = null;
        if (_charaSelectPopup.isOpen)
            _charaSelectPopup.CloseWindow();
    }

    /// <summary>The back key leads to the my page, whatever the back button's target.</summary>
    protected void BindBackKey() => ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);

    public void OnChangeCharacter()
    {
        _storyDataLoaded = false;
        SetEnableInputAction(false);
        _charaSelectPopup.OpenWindow(Owner, OnDecideCharacter, OnSelectCharacterCanceled, SelectViewType, null);
    }

    public virtual void OnDecideCharacter(string id)
    {
        _selectedCharacterId = id;
        _charaInfo.SetCharacterInfo(id);
        StartRoutine(_SetStoryDataByCharacterId());
        _charaSelectPopup.CloseWindow();
    }

    /// <summary>A first choice cancelled takes the system voice's keeper; a later one keeps the keeper shown.</summary>
    public void OnSelectCharacterCanceled()
    {
        if (string.IsNullOrEmpty(_selectedCharacterId))
        {
            if (ZunaDataManager.GetUser().GetSystemVoiceCharacter() is { Length: > 0 } fallback)
            {
                OnDecideCharacter(fallback);
                return;
            }
        }
        else
        {
            _storyDataLoaded = true;
        }
        SetEnableInputAction(true);
        _charaSelectPopup.CloseWindow();
    }

    public void OnClickBackBtn()
    {
        if (_returnDisplay == State.CHARACTER)
            manager.SwitchDisplayBlack(State.CHARACTER, new Character.CharacterDisplayParameter { SelectedCharacterId = _selectedCharacterId }, null, true);
        else
            manager.SwitchDisplayBlack(State.PLAYBACK, null, null, true);
    }
}
