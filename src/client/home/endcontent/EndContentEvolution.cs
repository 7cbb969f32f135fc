/*
 * Asks for confirmation of an end-content stage's completion in a popup, and plays the
 * presentation of an evolution. OpenWindow starts a routine that chooses between evolution and
 * limit break, fills the content, waits for its layout and then opens the popup; from the content
 * down, a null evolution means a limit break. The popup carries out nothing itself: it closes and
 * hands the answer to a callback. The presentation is a separate display, which prepares puppet
 * and picture under a black cover and then runs sounds, voice and the way back to the map in one
 * timed routine.
 */
using System.Globalization;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.EndContent;

/// <summary>
/// The confirmation of a stage's completion: an evolution when the card can take the evolution given, a limit break otherwise. It
/// shows the card before and after, the cost with what is held, and OK only when the map says it may be done.
/// </summary>
public sealed class EndContentEvolutionConfirmWindow : ComponentExtend
{
    /// <summary>
    /// Set while a popup exists and null otherwise; isOpen rests on this alone, so it is already
    /// true while the content is still being laid out and the popup is not yet shown.
    /// </summary>
    ZunaCommonWindowBase? _selectPopup;
    EndContentEvolutionConfirmContent? _content;
    /// <summary>
    /// The answers for the latest OpenWindow call; each call replaces both, and either may be null
    /// when the caller has nothing to do for that answer.
    /// </summary>
    Action? ExecuteAction, CancelAction;

    public bool isOpen => _selectPopup != null;

    public void OpenWindow(SceneObject parent, UserCardInfo userCard, CardEvolutionInfo? evolutionInfo, bool enableOk, Action? onExecute, Action? onCancel)
    {
        (ExecuteAction, CancelAction) = (onExecute, onCancel);
        StartRoutine(_OpenWindow(parent, userCard, evolutionInfo, enableOk));
    }

    IEnumerator _OpenWindow(SceneObject parent, UserCardInfo userCard, CardEvolutionInfo? evolutionInfo, bool enableOk)
    {
        // Decided once for title, content and cost alike. An evolution that this card cannot take
        // counts as none, so the window turns into a limit break rather than showing an evolution
        // that would not happen.
        bool evolution = evolutionInfo != null && evolutionInfo.CanEvolution(userCard);
        var popup = _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_WEB);
        popup.SetTitle<ZunaCommonWindowBase>(Localize.Get(evolution ? "ec.map.popup.evolution.title" : "ec.map.popup.limitbreak.title"));
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, OnExecute);
        // This must run before the cancel button is added, because ^1 means the button added last.
        // OK stays visible but loses its collider, so it takes no press, and is dimmed to 0.3
        // where it has a widget.
        if (!enableOk && popup.ButtonList.Count > 0)
        {
            popup.ButtonList[^1].enabledCollider = false;
            if (popup.ButtonList[^1].widget is { } widget)
                widget.Alpha = 0.3f;
        }
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, OnCancel);
        _content = EndContentEvolutionConfirmContent.Create(popup.Owner);
        // The evolution is passed on only if it applies; the views below test for null and do not
        // ask CanEvolution again.
        _content.Setup(userCard, evolution ? evolutionInfo : null);
        popup.AddContents<ZunaCommonWindowBase>(_content.Owner);
        // The window opens only after the scrolling view is back at its top, so the player does
        // not see it jump. The wait ends only if the content is active in the scene before Open is
        // called.
        yield return StartRoutine(_content.WaitForListReposition());
        popup.Open();
    }

    void CloseWindow()
    {
        _selectPopup?.Close();
        _selectPopup = null;
    }

    public void OnExecute()
    {
        // Closing comes first, so isOpen is already false when the callback runs and the callback
        // may open the window again.
        CloseWindow();
        ExecuteAction?.Invoke();
    }

    public void OnCancel()
    {
        CloseWindow();
        CancelAction?.Invoke();
    }
}

/// <summary>
/// The body of the completion's confirmation: the cost with the holdings and the change of cap, phase or rarity at the top, and
/// below, in a view of its own that scrolls, the card before and after.
/// </summary>
public sealed partial class EndContentEvolutionConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentEvolutionConfirmContent";

    [Filled] public EndContentEvolutionConfirmOverview _overview = null!;
    [Filled] public Template _cellPrefab = null!;
    [Filled] public ScrollView _scrlView = null!;
    /// <summary>
    /// Made by the first Setup and kept; a later Setup refills the same cell instead of adding a
    /// second one under the view.
    /// </summary>
    public EndContentEvolutionConfirmCell? _createdCell;

    public static EndContentEvolutionConfirmContent Create(SceneObject parent)
    {
        var content = CreateUnder<EndContentEvolutionConfirmContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    /// <summary>One cell under the scrolling view, in its layer, then the overview.</summary>
    public void Setup(UserCardInfo userCard, CardEvolutionInfo? evolutionInfo)
    {
        if (_createdCell == null)
        {
            _createdCell = _cellPrefab.Instantiate<EndContentEvolutionConfirmCell>(_scrlView.Placement);
            _createdCell.Owner.SetLayerDeep(_scrlView.Owner.Layer);
        }
        _createdCell.Setup(userCard, evolutionInfo);
        _overview.Setup(userCard, evolutionInfo);
    }

    /// <summary>Waits until the view and its cell are in the scene, one frame more, and brings the view back to its top.</summary>
    public IEnumerator WaitForListReposition()
    {
        if (_scrlView == null)
            yield break;
        while (!_scrlView.Owner.IsActiveInScene)
            yield return null;
        // A cell that is destroyed during the wait ends the loop through IsAlive; otherwise the
        // routine would go on waiting for an object that can no longer become active.
        while (_createdCell is { } cell && cell.IsAlive && !cell.Owner.IsActiveInScene)
            yield return null;
        yield return null;
        _scrlView.ResetPosition();
    }
}

/// <summary>The card's thumbnail, the cost's items with what is held of each, and the level cap, phase or rarity before and after.</summary>
public sealed class EndContentEvolutionConfirmOverview : ComponentExtend
{
    [Filled] public Widget _mainThumbBase = null!;
    [Filled] public List<Widget> _materialThumbBases = [];
    [Filled] public List<Widget> _changeColorWidgets = [];
    [Filled] public Card.CardLimitBreakMaxLvController _maxLvController = null!;
    [Filled] public Card.CardLimitBreakPhaseController _phaseController = null!;
    [Filled] public Card.CardLimitBreakRarityController _rarityController = null!;
    ZunaThumbnailController? _main;
    /// <summary>
    /// Grows on demand and is kept between calls; the thumbnail at index i belongs to the base at
    /// index i of _materialThumbBases.
    /// </summary>
    readonly List<ZunaThumbnailController> _materials = [];

    public void Setup(UserCardInfo? card, CardEvolutionInfo? evolution)
    {
        if (card == null)
            return;
        _main ??= ZunaThumbnailController.Create(_mainThumbBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        _main.SetDepth(10);
        _main.UpdateCard(card);
        // A missing cost leaves an empty list, which hides all the material slots below.
        var cost = evolution != null ? evolution.consumptions : EndContentMapDisplay.LimitBreakCost(card);
        var items = cost?.item ?? [];
        var user = ZunaDataManager.GetUser();
        // The slots set the limit: with 3 slots and 2 items the third slot is hidden, and items
        // beyond the last slot are not drawn.
        for (int i = 0; i < _materialThumbBases.Count; i++)
        {
            bool shown = i < items.Length;
            _materialThumbBases[i].Owner.Active = shown;
            if (!shown)
                continue;
            // Thumbnails are made for the slots up to i that still lack one. Using Count as the
            // index of the base keeps both lists in step, and a repeated Setup makes no new ones.
            while (_materials.Count <= i)
            {
                var thumb = ZunaThumbnailController.Create(_materialThumbBases[_materials.Count].Owner, 84);
                thumb.SetDepth(10);
                _materials.Add(thumb);
            }
            // An item the player has no entry for counts as 0 held.
            int held = user.GetUserItem(items[i].item_id)?.quantity ?? 0;
            var material = _materials[i];
            material.UpdateItem(items[i].item_id, new ItemExtendThumbController.ExtendItemParam(ItemExtendThumbController.ItemExtendType.VALUE,
                held.ToString(CultureInfo.InvariantCulture), items[i].quantity.ToString(CultureInfo.InvariantCulture)));
            // Exactly enough is enough: 5 held of 5 needed keeps the normal colour, 4 of 5 takes
            // the strong one.
            material.UpdateItemExpandLabel(held < items[i].quantity ? ZunaLabelColor.ColorType.SP_STRONG : ZunaLabelColor.ColorType.SP_NORMAL_NUM);
        }
        var master = card.masterCard;
        // The rarity view needs the next card's master data. Without it the phase view is shown,
        // by the same test that the cell uses to pick its sides and its question.
        bool evolves = evolution != null && ZunaDataManager.GetMaster().GetCardInfo(evolution.nextCardId) is not null;
        _rarityController.Owner.Active = evolves;
        _phaseController.Owner.Active = !evolves;
        if (evolves && ZunaDataManager.GetMaster().GetCardInfo(evolution!.nextCardId) is { } next)
        {
            // The cap goes from the present card's rarity and phase to those of the next card, so
            // both the rarity and the phase may move it.
            _maxLvController.Set(MaxLevel(master.rarity, card.phase), MaxLevel(next.rarity, evolution.nextCardPhase));
            _rarityController.Setup(master.rarity, next.rarity);
        }
        else
        {
            _maxLvController.Set(card);
            _phaseController.Set(card);
        }
        var colour = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(master.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
        foreach (var widget in _changeColorWidgets)
            widget.Color = colour;
    }

    /// <summary>
    /// Looks up the rarity first and the phase within it. An unknown rarity or a phase outside the
    /// table gives 0 instead of an exception, so a 0 here means that no cap is known.
    /// </summary>
    public static int MaxLevel(int rarity, int phase) => GameDefine.MAX_CARD_LEVEL.GetValueOrDefault(rarity)?.GetValueOrDefault(phase) ?? 0;
}

/// <summary>The card before and after the completion, side by side, each with its values, traits and skills, and the question.</summary>
public sealed partial class EndContentEvolutionConfirmCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentEvolutionConfirmCell";

    [Filled] public EndContentEvolutionConfirmCardModule _beforeCard = null!;
    [Filled] public EndContentEvolutionConfirmCardModule _afterCard = null!;
    [Filled] public Label _confirmLabel = null!;

    /// <summary>Both sides show the skills at the highest levels of the present card's skills.</summary>
    public void Setup(UserCardInfo card, CardEvolutionInfo? evolution)
    {
        var master = card.masterCard;
        var skillLevels = master.skills.GetMaxSkillLevelList();
        if (evolution != null && ZunaDataManager.GetMaster().GetCardInfo(evolution.nextCardId) is { } next)
        {
            // Both sides are shown at the level cap of their phase, not at the level the player's
            // card has now, so the values compare the most each can reach.
            _beforeCard.Setup(master, EndContentEvolutionConfirmOverview.MaxLevel(master.rarity, evolution.phase), evolution.phase, skillLevels);
            _afterCard.Setup(next, EndContentEvolutionConfirmOverview.MaxLevel(next.rarity, evolution.nextCardPhase), evolution.nextCardPhase, skillLevels);
            _confirmLabel.Text = Localize.Get("ec.map.popup.evolution.confrim");
            return;
        }
        // A limit break keeps the card and raises the phase by one: a card at phase 2 is shown at
        // the cap of phase 2 and at the cap of phase 3.
        _beforeCard.Setup(master, EndContentEvolutionConfirmOverview.MaxLevel(master.rarity, card.phase), card.phase, skillLevels);
        _afterCard.Setup(master, EndContentEvolutionConfirmOverview.MaxLevel(master.rarity, card.phase + 1), card.phase + 1, skillLevels);
        _confirmLabel.Text = Localize.Get("ec.map.popup.limitbreak.confrim");
    }
}

/// <summary>
/// One side of the change: the card's thumbnail at its level and phase (marked when all is at its height), its stars, name and
/// attribute, and its values at that level, its traits at that phase and its skills at the levels given.
/// </summary>
public sealed class EndContentEvolutionConfirmCardModule : ComponentExtend
{
    [Filled] public Widget _thumbBase = null!;
    [Filled] public List<Widget> rarityStars = [];
    [Filled] public Label cardNameLabel = null!;
    [Filled] public Sprite attributeIcon = null!;
    [Filled] public CardDetail.CardDetailParameterInherences _inherence = null!;
    [Filled] public CardDetail.CardDetailParameterSkills _skill = null!;
    [Filled] public CardDetail.CardDetailParameterParams _parameter = null!;
    [Filled] public List<Widget> _changeColorWidgets = [];
    ZunaThumbnailController? _thumb;

    public void Setup(CardInfo card, int level, int phase, List<int> skillLevels)
    {
        // Lights the first stars up to the rarity: rarity 4 among 5 stars leaves the last one off.
        for (int i = 0; i < rarityStars.Count; i++)
            rarityStars[i].Owner.Active = i < card.rarity;
        cardNameLabel.Text = card.name;
        attributeIcon.SpriteName = card.attribute.GetSmallIconName(false);
        _parameter.Setup(card.GetParameter(level));
        _inherence.Setup(card.inherences, phase);
        _skill.Setup(card.skills, skillLevels);
        // Made once and then updated, so that Setup can run again for another card without
        // stacking thumbnails on the base.
        _thumb ??= ZunaThumbnailController.Create(_thumbBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        _thumb.SetDepth(3);
        _thumb.UpdateCard(card, phase, level, UserCardInfoHelper.IsAllMax(card, phase, level, skillLevels));
        var colour = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
        foreach (var widget in _changeColorWidgets)
            widget.Color = colour;
    }
}

/// <summary>
/// The presentation of an end-content card's evolution: the skeleton's burst around the new card's picture, its sounds and the
/// keeper's voice, and a tap that goes back to the map. It is opened with an <see cref="EndContentEvolutionParameter"/>.
/// </summary>
[HomeDisplay(State.END_CONTENT_EVOLUTION)]
[ShowsPuppet(ANIMATION_PATH, ANIMATION_NAME)]
public sealed partial class EndContentEvolutionDisplay : HomeDisplayBase
{
    public const string ANIMATION_PATH = "Prefabs/Spine/member-evolution";
    public const string ANIMATION_NAME = "nomal";

    [Filled] public Sprite _blackFade = null!;
    [Filled] public Widget _baseUI = null!;
    [Filled] public ZunaButtonBase _touchScreen = null!;
    /// <summary>
    /// Kept between visits. The tracks are cleared on entry and on leaving, so an earlier run does
    /// not show through the next one.
    /// </summary>
    Puppet? _animation;
    AssetLoader? assetLoader;
    EndContentEvolutionParameter? _param;

    public Puppet? animation => _animation;

    protected override void OnStart()
    {
        RegisterScene(State.END_CONTENT_EVOLUTION);
        SetActive(false);
    }

    /// <summary>
    /// Switches the tap area and its action together; passing false and null shuts the screen to
    /// taps while the presentation runs.
    /// </summary>
    public void SetExecuteButotn(bool active, Action? callback)
    {
        _touchScreen.Owner.Active = active;
        _touchScreen.onClick = callback;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // The cover is fully black before anything is loaded, which hides the half-built scene
        // until Play fades it out.
        _blackFade.Alpha = 1;
        _blackFade.Owner.Active = true;
        _param = Parameter?.parameter as EndContentEvolutionParameter;
        // Without the parameter there is neither a card to show nor a map to return to, so the
        // player is sent to the title screen.
        if (_param == null)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        // The puppet is loaded on the first visit only. If its prefab cannot be loaded the field
        // stays null, and the steps that use it are skipped while sounds and the way back still
        // run.
        if (_animation == null && BuiltIns.Load<Template>(ANIMATION_PATH)?.Instantiate<Puppet>(Placement) is { } puppet)
        {
            _animation = puppet;
            _animation.Depth = 2;
        }
        assetLoader ??= Owner.Add<AssetLoader>();
        Texture? picture = null;
        // A failed load leaves the picture null; the attachment below is then passed over and the
        // presentation goes on.
        assetLoader.LoadMainAsset<Texture>(ZunaResourceDefine.Image.GetCardFull(_param.afterCardId), (success, texture) => picture = success ? texture : null);
        while (assetLoader.IsLoading)
            yield return null;
        if (_animation != null && picture != null && Card.CardLimitBreakAnimationDisplay.FindCardSlot(_animation) is { } slot
            && _animation.Attach(slot, picture) is { } region)
        {
            // The height is the full screen's in units of 100, which the scale of 100 multiplies
            // back, and the width keeps a 2 to 3 shape. A half height of 640 gives 12.8 high and
            // about 8.53 wide, or 1280 by 853 once scaled.
            float height = ScreenManager.ScreenHalfSize.Y * 2 / 100f;
            region.Scale = new(100, 100);
            region.Size = new(height / 1.5f, height);
            region.Angle = -90;
        }
        SetExecuteButotn(false, null);
        // Hidden until the slide-in near the end of Play.
        _baseUI.Alpha = 0;
        if (_animation != null)
        {
            _animation.ClearTracks();
            _animation.Owner.Active = true;
        }
    }

    protected override void OnHomeEnableComplete() => StartRoutine(Play());

    IEnumerator Play()
    {
        // Advancing by 0 moves no time on; it is done with a frame to spare while the cover is
        // still black.
        _animation?.Advance(0);
        yield return null;
        yield return _blackFade.TweenAlpha(0, 0.6f);
        yield return Wait.Seconds(0.1f);
        _animation?.Play(ANIMATION_NAME);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.EVOLUTION01);
        // Runs beside this routine and does not hold it up. Counted from the start of the
        // animation, the first sound comes at 0 seconds, this one at 5 and the voice at 6.
        Tween.After(5, () => SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.EVOLUTION02)).For(this);
        yield return Wait.Seconds(6);
        var character = ZunaDataManager.GetMaster().GetCardInfo(_param?.afterCardId)?.characterId;
        SoundManager.PlayAssetVoice(string.Format(CultureInfo.InvariantCulture, ZunaResourceDefine.Voice.CARD_LIMITBREAK_VOICE, character));
        // Read before the slide starts moving the widget, since the slide's other point is
        // reckoned from this place, SLIDE_DISTANCE below it.
        var rest = _baseUI.Placement.LocalPosition;
        var slide = ZunaCommonAnimation.CommonTransition.SpecifiedFadeSlideIn(_baseUI, rest - new Vector3(0, ZunaCommonAnimation.SLIDE_DISTANCE, 0));
        slide.Play();
        yield return slide;
        var back = _param;
        // The tap is armed only after the slide has ended. Its handler shuts the tap area before
        // switching, so a second tap cannot ask for the map twice.
        SetExecuteButotn(true, () =>
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            SetExecuteButotn(false, null);
            manager.SwitchDisplayBlack(State.END_CONTENT_MAP, back?.mapParam);
        });
    }

    protected override void OnHomeDisableComplete()
    {
        _animation?.ClearTracks();
        // Left black, so that the next visit begins covered.
        _blackFade.Alpha = 1;
    }
}
