/*
 * Lets the player pick another keeper, either from a pop-up grid of icons or by a flick.
 * CharacterChangeView clones one icon for each keeper of the master list and hands both kinds of
 * choice to the callback given to Init, so Init must run before anything else is of use. The list
 * of icons serves the grid, the marker and the flick alike, and its order is the order in which
 * flicks move. The popActive flag tells whether the grid is open or opening, and popEnable lets
 * the owner forbid opening it.
 */
using Halden;
using Network;
using CommonFade = ZunaCommonAnimation.CommonTransition;

namespace Home.Character;

/// <summary>One keeper's icon in the change bar's grid; a keeper the player has not met is darkened and takes no taps.</summary>
[UsesAssets(AssetUse.Bundle, "img_chr_{asset}_icon")]
public sealed class CharacterChangeIcon : ZunaButtonBase
{
    /// <summary>
    /// Black at about 30 percent opacity (76 / 255).
    /// </summary>
    static readonly Color _disableColor = new(0, 0, 0, 76 / 255f);

    [Filled] public TextureAssetLoader _loader = null!;
    Action<CharacterInfo>? _tapAction;

    public CharacterInfo? charaInfo { get; set; }
    public bool haveCharacter { get; set; }

    /// <summary>
    /// Expects a fresh clone: the collider and the tint are only ever switched to the locked state
    /// here, not back.
    /// </summary>
    public void Init(CharacterInfo info, Action<CharacterInfo>? tapAction)
    {
        (charaInfo, _tapAction) = (info, tapAction);
        onClick = TapAction;
        haveCharacter = ZunaDataManager.GetUser().HasCharacter(info.characterId);
        if (!haveCharacter)
        {
            SetActiveCollider(false);
            _loader.texture.Color = _disableColor;
        }
        _loader.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(info.assetId), null);
    }

    public void TapAction()
    {
        if (charaInfo != null)
            _tapAction?.Invoke(charaInfo);
    }
}

/// <summary>
/// The change bar of the character top: a button that opens a grid of every keeper, where an owned one is chosen, with a marker
/// on the one shown. It also picks the next or previous owned keeper for a flick, wrapping round.
/// </summary>
public sealed class CharacterChangeView : ComponentExtend
{
    const float PopOffset = 200;

    [Filled] public CharacterChangeIcon _iconPref = null!;
    [Filled] public ZunaUIGrid _gridList = null!;
    [Filled] public ZunaButtonBase _popButton = null!;
    [Filled] public Widget _popBase = null!;
    [Filled] public Widget _bg = null!;
    [Filled] public Widget _selectBar = null!;
    Sprite? _popButtonSprite;
    TweenSequence? _popSeq;
    Vector3 _popBaseOriginPos;
    Action<CharacterInfo, CharacterDisplay.ChangeType>? _charaChangeAction;
    readonly List<CharacterChangeIcon> _charaChangeButtonList = [];

    float _showPositionX, _hidePositionX;

    public float ShowPositionX => _showPositionX;
    public float HidePositionX => _hidePositionX;
    public bool popActive { get; private set; }
    public bool popEnable { get; set; }

    public Sprite popButtonSprite => _popButtonSprite ??= _popButton.Owner.Get<Sprite>()!;

    public IReadOnlyList<CharacterChangeIcon> icons => _charaChangeButtonList;

    protected override void OnCreated()
    {
        // Both positions are measured from the screen's centre and worked out once, at creation.
        // For a width of 1280 the shown place is 575 and the hidden one 685, which is 45 past the
        // right edge at 640.
        float width = ScreenManager.ScreenSize.X;
        (_showPositionX, _hidePositionX) = ((width - 90) * 0.5f - 20, (width + 90) * 0.5f);
        // The resting place is kept because the slides move the grid away from it, and every
        // opening, closing and reset starts from this value.
        _popBaseOriginPos = _popBase.Placement.LocalPosition;
    }

    /// <summary>Builds the icons again, all keepers in master order, and puts the marker on the one shown.</summary>
    public IEnumerator Init(Action<CharacterInfo, CharacterDisplay.ChangeType> charaChangeAction, string? selectCharacterId)
    {
        _charaChangeAction = charaChangeAction;
        _popBase.Owner.Active = false;
        _bg.Alpha = 0;
        _bg.Owner.Active = false;
        var characters = ZunaDataManager.GetMaster().characterList;
        foreach (var icon in _charaChangeButtonList)
            Life.Destroy(icon.Owner);
        _charaChangeButtonList.Clear();
        foreach (var info in characters)
        {
            var icon = Life.Clone(_iconPref, _gridList.Placement);
            // The prefab icon is kept inactive, so each clone has to be switched on.
            icon.Owner.Active = true;
            icon.Init(info, chosen =>
            {
                // The grid closes first, so popActive is already false when the change of keeper
                // begins.
                CloseView();
                _charaChangeAction?.Invoke(chosen, CharacterDisplay.ChangeType.NORMAL);
            });
            _charaChangeButtonList.Add(icon);
        }
        popActive = false;
        popEnable = true;
        _popButton.onClick = SwitchView;
        yield return null;
        // The marker copies the position of an icon, so the grid has to be arranged before SetBar.
        _gridList.Arrange();
        SetBar(selectCharacterId);
    }

    /// <summary>
    /// Moves the marker onto the icon of the given keeper; with no such icon it stays where it is.
    /// </summary>
    public void SetBar(string? selectCharacterId)
    {
        if (_charaChangeButtonList.FirstOrDefault(icon => icon.charaInfo?.characterId == selectCharacterId) is { } icon)
            _selectBar.Placement.Position = icon.Placement.Position;
    }

    public void SwitchView()
    {
        if (popActive)
            CloseView();
        else
            PopView();
    }

    public void PopView()
    {
        if (popActive || !popEnable)
            return;
        // The flag turns before the animation runs, so a tap during the opening already counts as
        // a wish to close.
        popActive = true;
        StartRoutine(OpenTask());
    }

    public void CloseView()
    {
        if (!popActive)
            return;
        popActive = false;
        StartRoutine(CloseTask());
    }

    IEnumerator OpenTask()
    {
        _popBase.Owner.Active = true;
        _bg.Owner.Active = true;
        _popBase.Placement.LocalPosition = _popBaseOriginPos;
        // Opening and closing share one sequence; the running one is stopped so that two do not
        // move the same widgets.
        _popSeq?.Kill();
        _popSeq = CommonFade.SpecifiedFadeSlideIn(_popBase, _popBaseOriginPos - new Vector3(0, PopOffset, 0));
        _popSeq.With(CommonFade.FadeIn(_bg));
        yield return _popSeq.Play();
        _gridList.Arrange();
    }

    IEnumerator CloseTask()
    {
        _popBase.Placement.LocalPosition = _popBaseOriginPos;
        _popSeq?.Kill();
        _popSeq = CommonFade.SpecifiedFadeSlideOut(_popBase, _popBaseOriginPos - new Vector3(0, PopOffset, 0));
        _popSeq.With(CommonFade.FadeOut(_bg));
        yield return _popSeq.Play();
        // The grid and the dimmer are switched off only after the fade, or they would vanish at
        // once.
        _popBase.Owner.Active = false;
        _bg.Owner.Active = false;
    }

    /// <summary>The next (to the left) or previous owned keeper after the one shown, in master order, wrapping round.</summary>
    public void Swipe(string? selectCharacterId, bool isLeft)
    {
        int index = _charaChangeButtonList.FindIndex(icon => icon.charaInfo?.characterId == selectCharacterId);
        if (_charaChangeAction == null || _charaChangeButtonList.Count == 0)
            return;
        int step = isLeft ? 1 : -1, count = _charaChangeButtonList.Count;
        // Adding the count keeps the remainder from going negative: of five icons, a step back
        // from 0 gives (0 - 1 + 5) % 5 = 4, and a step on from 4 gives 0.
        int next = (index + step + count) % count;
        // Skips keepers not owned, for at most one full round. When only the shown one is owned,
        // the search comes back to her, and CharacterDisplay.ChangeCharacter ignores that request.
        for (int tries = 0; !_charaChangeButtonList[next].haveCharacter && tries < count; tries++)
            next = (next + step + count) % count;
        if (_charaChangeButtonList[next].charaInfo is { } info)
            _charaChangeAction(info, isLeft ? CharacterDisplay.ChangeType.LEFT : CharacterDisplay.ChangeType.RIGHT);
    }

    /// <summary>
    /// Puts the closed state in place at once, without the slide, so that the next visit does not
    /// begin with a half-open grid.
    /// </summary>
    protected override void OnDisabled()
    {
        _popSeq?.Kill();
        _popBase.Placement.LocalPosition = _popBaseOriginPos;
        _bg.Alpha = 0;
        _bg.Owner.Active = false;
        _popBase.Owner.Active = false;
        popActive = false;
    }
}
