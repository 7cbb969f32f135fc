using GameEnum;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The shop: large buttons that open its flows as popups over the display, and a balloon that cycles through the purchase bonuses
/// that run now. Another display can switch here with a <see cref="ShopDisplayParameter"/> to open one flow directly. The buttons and
/// the footer are off while a flow is open. A flow the game does not hold yet is shown locked.
/// </summary>
[HomeDisplay(State.SHOP)]
public sealed partial class ShopDisplay : HomeDisplayBase
{
    public enum ShopViewType
    {
        SHOP_MENU = 0,
        SHOP_BUY_QUARTZ = 1,
        SHOP_CURE_NORMAL = 2,
        SHOP_CURE_ARENA = 3,
        SHOP_ADD_SLOT = 4,
        SHOP_PREMIUM_GIFT = 5,
    }

    // The place of the button that the list always keeps off.
    const int HiddenButtonIndex = 4;
    const int BackKeyDepth = 90;
    // Above the display's own back key and below every popup's.
    const int FlowBackKeyDepth = 91;
    const float BalloonPause = 2f;

    [Filled] public List<ShopMenuButton> _buttons = [];
    [Filled] public Widget _buttonContainer = null!;
    [Filled] public Sprite _quartzBonusImg = null!;
    [Filled] public Label _quartzBonusLabel = null!;

    ShopAddSlot _shopAddSlot = null!;
    ShopRecoverEnergy _shopRecover = null!;
    ShopBuyQuartz _shopBuyQuartz = null!;
    ShopPremiumGift _shopPremiumGift = null!;
    TweenSequence? _appearSeq;
    TweenSequence? _balloonSeq;
    int _balloonIndex;
    SceneObject? _flowBackGuard;

    // Set from the start of a leave to the next visit: the menu's appear sequence, waited out by the leave, then opens nothing.
    bool _leaving;

    /// <summary>Whether a view has a flow; the menu shows none locked.</summary>
    public static bool IsOpen(ShopViewType type) => type != ShopViewType.SHOP_MENU;

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.SHOP);
        _shopAddSlot = Owner.GetOrAdd<ShopAddSlot>();
        _shopRecover = Owner.GetOrAdd<ShopRecoverEnergy>();
        _shopBuyQuartz = Owner.GetOrAdd<ShopBuyQuartz>();
        // The pass's flow lives on an object of its own: both are quartz purchases, and an object holds one of a kind.
        _shopPremiumGift = new SceneObject("ShopPremiumGift", Placement) { Layer = Owner.Layer }.Add<ShopPremiumGift>();
        _shopAddSlot.OnCloseWindow = result => OnFlowClosed(result == ShopAddSlot.ResultState.ERROR);
        _shopRecover.OnCloseWindow = result => OnFlowClosed(result == ShopRecoverEnergy.ResultState.ERROR);
        _shopBuyQuartz.OnCloseWindow = result =>
        {
            // A purchase may have used up a bonus or earned the next.
            if (result != ShopBuyQuartz.ResultState.ERROR)
                _SetupQuartzBonusLabel();
            OnFlowClosed(result == ShopBuyQuartz.ResultState.ERROR);
        };
        _shopPremiumGift.OnCloseWindow = result => OnFlowClosed(result == ShopBuyQuartz.ResultState.ERROR);
        foreach (var button in _buttons)
            button.OnClickButton = SwitchShop;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _leaving = false;
        bool success = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.SetupShop(ok => success = ok));
        if (!success)
            yield break;
        _SetButtonsActive(false);
        _SetShowMenuAnimation();
        _SetupQuartzBonusLabel();
    }

    protected override void OnHomeEnableComplete()
    {
        _appearSeq?.Play();
        // The keeper who speaks for the player greets the shop: her line of it, or the shop's own line when she has none.
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.SHOP) is { } voice)
            SoundManager.PlayAssetVoice(voice);
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BackKeyDepth);
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        // A flow still open goes with the display (only a change that comes from no press leaves it so), lest its windows come back
        // on the next visit, built from what the player held before.
        _leaving = true;
        _ReleaseFlowBackKey();
        _shopAddSlot.Dismiss();
        _shopRecover.Dismiss();
        _shopBuyQuartz.Dismiss();
        _shopPremiumGift.Dismiss();
        _balloonSeq?.Kill();
        _balloonSeq = null;
        _SetButtonsActive(false);
        SetFooterCollider(true);
        // The menu's appear sequence is played and waited out: one that has finished plays as nothing, and one that the visit built but
        // never played (a leave before the visit completed) runs now rather than hold the leave for ever.
        if (_appearSeq is { IsComplete: false } seq)
        {
            seq.Play();
            yield return seq;
        }
    }

    /// <summary>Opens the flow of a view under this display; a view without a flow opens nothing and leaves the buttons off.</summary>
    public void SwitchShop(ShopViewType viewType)
    {
        _SetButtonsActive(false);
        if (viewType is < ShopViewType.SHOP_BUY_QUARTZ or > ShopViewType.SHOP_PREMIUM_GIFT)
            return;
        // Between a flow's popups (while a request runs, or one popup closes and the next comes in) no popup holds the back key, and
        // the display's would leave the shop with the flow's windows standing under it, to come back beside the next opening's.
        // While a flow is open the key does nothing below its popups.
        _ReleaseFlowBackKey();
        _flowBackGuard = ZunaAndroidBackKey.CreateKeyGuard(Owner, FlowBackKeyDepth);
        switch (viewType)
        {
            case ShopViewType.SHOP_CURE_NORMAL:
                _shopRecover.OpenWindow(Owner, ShopType.RECOVER_STAMINA);
                break;
            case ShopViewType.SHOP_CURE_ARENA:
                _shopRecover.OpenWindow(Owner, ShopType.RECOVER_ARENA);
                break;
            case ShopViewType.SHOP_ADD_SLOT:
                _shopAddSlot.OpenWindow(Owner);
                break;
            case ShopViewType.SHOP_BUY_QUARTZ:
                _shopBuyQuartz.OpenWindow(Owner);
                break;
            case ShopViewType.SHOP_PREMIUM_GIFT:
                _shopPremiumGift.OpenWindow(Owner);
                break;
        }
    }

    // The back key works again whatever the flow reports; after an error the menu and the footer stay off until the display is
    // left, by the back key, the back button or the header's menu.
    void OnFlowClosed(bool error)
    {
        _ReleaseFlowBackKey();
        if (!error)
            _SetButtonsActive(true);
    }

    void _ReleaseFlowBackKey()
    {
        if (_flowBackGuard != null)
            Life.Destroy(_flowBackGuard);
        _flowBackGuard = null;
    }

    internal void _SetShowMenuAnimation()
    {
        bool hasPremiumGifts = ZunaDataManager.GetMaster().HavePremiumGiftMaster();
        var position = _buttonContainer.Placement.LocalPosition;
        _buttonContainer.Placement.LocalPosition = position with { Y = hasPremiumGifts ? 0 : -77 };
        _appearSeq?.Kill();
        var seq = Tween.Sequence();
        foreach (var button in _buttons)
            seq.With(button.GetShowAnimation(hasPremiumGifts));
        seq.ThenCall(_OpenFirstShop);
        seq.Pause();
        _appearSeq = seq.For(Owner);
    }

    /// <summary>
    /// The end of the menu's appear sequence: the flow that the display was opened for, or the buttons. A leave waits the sequence
    /// out, and its end then opens nothing: a flow would build its windows on a screen that has gone, and the buttons and the footer
    /// would come on while the shop is left.
    /// </summary>
    void _OpenFirstShop()
    {
        if (_leaving)
            return;
        if (Parameter?.parameter is ShopDisplayParameter { viewType: not ShopViewType.SHOP_MENU } incoming)
            SwitchShop(incoming.viewType);
        else
            _SetButtonsActive(true);
    }

    void _SetButtonsActive(bool isActive)
    {
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            button.enabledCollider = isActive && IsOpen(button._type);
            if (i == HiddenButtonIndex)
            {
                button.enabledCollider = false;
                button.Owner.Active = false;
            }
        }
        SetFooterCollider(isActive);
    }

    void SetFooterCollider(bool enable) => manager.ui?.footer.SetEnableCollider(enable);

    internal void _SetupQuartzBonusLabel()
    {
        _balloonSeq?.Kill();
        _balloonSeq = null;
        var messages = ZunaDataManager.GetMaster().GetCurrentChargeBonusesInfo()
            .Select(bonus => ChargeBonusUtility.GetChargeBonusText(bonus, bonus.labelMessage))
            .Where(text => !string.IsNullOrEmpty(text))
            .Select(text => text!)
            .ToList();
        if (messages.Count == 0)
        {
            _quartzBonusImg.Owner.Active = false;
            return;
        }
        _quartzBonusLabel.Text = messages[0];
        _quartzBonusImg.Owner.Active = true;
        var seq = Tween.Sequence().Then(ZunaCommonAnimation.CommonTransition.FadeIn(_quartzBonusImg));
        if (messages.Count > 1)
        {
            _balloonIndex = 1;
            // The fade-out and the fade-in start together; of two steps that start at once the later one added sets the alpha last,
            // so the balloon stays shown through them and the next text comes in with the loop's own fade-in.
            seq.ThenWait(BalloonPause)
                .Then(ZunaCommonAnimation.CommonTransition.FadeOut(_quartzBonusImg))
                .With(ZunaCommonAnimation.CommonTransition.FadeIn(_quartzBonusImg))
                .ThenCall(() =>
                {
                    _quartzBonusLabel.Text = messages[_balloonIndex];
                    _balloonIndex = (_balloonIndex + 1) % messages.Count;
                })
                .Looped();
        }
        _balloonSeq = seq.For(Owner);
    }
}

/// <summary>One large button of the shop's menu, at the place of its view.</summary>
public sealed class ShopMenuButton : ZunaButtonBase
{
    static readonly Dictionary<ShopDisplay.ShopViewType, Vector3> _buttonPos = new()
    {
        [ShopDisplay.ShopViewType.SHOP_BUY_QUARTZ] = new(-146, 155, 0),
        [ShopDisplay.ShopViewType.SHOP_CURE_NORMAL] = new(146, 155, 0),
        [ShopDisplay.ShopViewType.SHOP_CURE_ARENA] = new(-146, 0, 0),
        [ShopDisplay.ShopViewType.SHOP_ADD_SLOT] = new(146, 0, 0),
        [ShopDisplay.ShopViewType.SHOP_PREMIUM_GIFT] = new(0, -155, 0),
    };

    public ShopDisplay.ShopViewType _type;

    public Action<ShopDisplay.ShopViewType>? OnClickButton { get; set; }

    protected override void OnStart()
    {
        base.OnStart();
        onClick = () => OnClickButton?.Invoke(_type);
    }

    /// <summary>The button's fade and slide in from the side of its place; the pass button shows only while passes are sold.</summary>
    public TweenSequence? GetShowAnimation(bool hasPremiumGifts)
    {
        if (_type == ShopDisplay.ShopViewType.SHOP_PREMIUM_GIFT)
        {
            Owner.Active = hasPremiumGifts;
            if (!hasPremiumGifts)
                return null;
        }
        if (!_buttonPos.TryGetValue(_type, out var position) || widget is not { } body)
            return null;
        Placement.LocalPosition = position;
        var side = position.X == 0 ? ZunaCommonAnimation.SlideDirection.BOTTOM
            : position.X > 0 ? ZunaCommonAnimation.SlideDirection.RIGHT : ZunaCommonAnimation.SlideDirection.LEFT;
        return ZunaCommonAnimation.CommonTransition.FadeSlideIn(body, side);
    }

    public TweenSequence? GetHideAnimation() =>
        widget is { } body && _buttonPos.TryGetValue(_type, out var position)
            ? ZunaCommonAnimation.CommonTransition.FadeSlideOut(body, position.X == 0 ? ZunaCommonAnimation.SlideDirection.BOTTOM
                : position.X > 0 ? ZunaCommonAnimation.SlideDirection.RIGHT : ZunaCommonAnimation.SlideDirection.LEFT)
            : null;
}

/// <summary>Opens the shop on one of its flows.</summary>
public sealed class ShopDisplayParameter(ShopDisplay.ShopViewType viewType) : IDisplayChangeParameter
{
    public ShopDisplay.ShopViewType viewType = viewType;
}
