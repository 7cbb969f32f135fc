using Halden;
using Network;

namespace Home.CardDetail;

/// <summary>
/// The lower half of the card detail: the strip with the lock, and the parameter and skill pages side by side, swiped or switched by
/// the arrows. It runs the lock toggle against the server and moves out of the way while the art is shown full screen.
/// </summary>
public sealed partial class CardDetailUIModule : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Card/Detail/CardDetailUIModule";

    [Filled] public Panel panel = null!;
    [Filled] public CardDetailUIColorAttacher colorAttacher = null!;
    [Filled] public CardDetailParameterContainer paramContainer = null!;
    [Filled] public CardDetailCommonContainer commonContainer = null!;
    [Filled] public CardDetailSkillContainer skillContainer = null!;
    [Filled] public ZunaButtonBase switcherArrowL = null!;
    [Filled] public ZunaButtonBase switcherArrowR = null!;
    [Filled] public Widget carouselL = null!;
    [Filled] public Widget carouselR = null!;

    CardDetailModuleParameter? param;
    Tween? zoom;

    public bool flickEnable { get; set; }

    public bool busy { get; private set; }

    public CardDetailUIMode mode { get; private set; }

    public CardDetailModuleParameter? shown => param;

    public static CardDetailUIModule Create(SceneObject parent)
    {
        var module = Templates.Instantiate<CardDetailUIModule>(PREFAB_PATH, parent.Placement);
        module.Owner.SetLayerDeep(parent.Layer);
        return module;
    }

    protected override void OnCreated()
    {
        flickEnable = true;
        commonContainer.tapLockCallback = OnTapLockButton;
        switcherArrowR.onClick = () => Flick(InputManager.Direction.LEFT);
        switcherArrowL.onClick = () => Flick(InputManager.Direction.RIGHT);
    }

    protected override void OnEnabled()
    {
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback += Flick;
    }

    protected override void OnDisabled()
    {
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback -= Flick;
        // A switch or a request cut short by leaving must not keep the next entry busy.
        busy = false;
    }

    /// <summary>Fills both pages for the card and returns the slide-in from below, not yet played.</summary>
    public TweenSequence Setup(CardDetailModuleParameter moduleParam)
    {
        colorAttacher.Attach(GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(moduleParam.card.attribute, GameDefine.UNDEFINED_ATTRIBUTE_COLOR));
        paramContainer.widget.Placement.LocalPosition = paramContainer.widget.Placement.LocalPosition with { X = 0 };
        skillContainer.widget.Placement.LocalPosition = skillContainer.widget.Placement.LocalPosition with { X = ScreenManager.ScreenSize.X };
        mode = CardDetailUIMode.PARAMETER;
        ShowIndicators(mode);
        switcherArrowL.enabledCollider = switcherArrowR.enabledCollider = true;
        busy = false;
        param = moduleParam;
        commonContainer.Setup(moduleParam);
        paramContainer.Setup(moduleParam);
        skillContainer.Setup(moduleParam);
        var slide = ZunaCommonAnimation.CommonTransition.FadeSlideIn(panel, ZunaCommonAnimation.SlideDirection.BOTTOM);
        slide.Pause();
        return slide;
    }

    public CardDetailUIContainerBase GetContainer(CardDetailUIMode page) => page == CardDetailUIMode.SKILL ? skillContainer : paramContainer;

    public CardDetailUIContainerBase GetOtherContainer(CardDetailUIMode page) => page == CardDetailUIMode.SKILL ? paramContainer : skillContainer;

    /// <summary>A swipe to the left shows the skills, to the right the parameters; anything with an up or down part is no page turn.</summary>
    public void Flick(InputManager.Direction direction)
    {
        if (!flickEnable || busy || (direction & InputManager.Direction.VERTICAL) != 0)
            return;
        bool right = (direction & InputManager.Direction.RIGHT) != 0;
        if (right != (mode == CardDetailUIMode.SKILL))
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        StartRoutine(SwitchPage());
    }

    IEnumerator SwitchPage()
    {
        busy = true;
        var outgoing = GetContainer(mode).GetSwitchOutSequence();
        var incoming = GetOtherContainer(mode).GetSwitchInSequence();
        carouselL.Alpha = carouselR.Alpha = 0.3f;
        Arrows(0.3f, 0.3f);
        switcherArrowL.enabledCollider = switcherArrowR.enabledCollider = false;
        yield return outgoing;
        yield return incoming;
        mode = mode == CardDetailUIMode.PARAMETER ? CardDetailUIMode.SKILL : CardDetailUIMode.PARAMETER;
        ShowIndicators(mode);
        switcherArrowL.enabledCollider = switcherArrowR.enabledCollider = true;
        busy = false;
    }

    void ShowIndicators(CardDetailUIMode page)
    {
        bool parameters = page == CardDetailUIMode.PARAMETER;
        carouselL.Alpha = parameters ? 1 : 0.3f;
        carouselR.Alpha = parameters ? 0.3f : 1;
        Arrows(parameters ? 0.3f : 1, parameters ? 1 : 0.3f);
    }

    void Arrows(float left, float right)
    {
        if (switcherArrowL.widget is { } l)
            l.Alpha = left;
        if (switcherArrowR.widget is { } r)
            r.Alpha = right;
    }

    public void OnTapLockButton() => StartRoutine(ToggleLock());

    // The lock shows what the server holds: only a call that succeeded flips it.
    IEnumerator ToggleLock()
    {
        if (busy || param is not { type: CardDetailModuleType.USER, userCardId: { } id })
            yield break;
        busy = true;
        var connection = new CardChangeStatusConnection(id, !param.locked);
        yield return connection;
        if (connection.IsSuccess)
        {
            param.ChangeLockStatus(!param.locked);
            commonContainer.ChangeLockStatus(param.locked);
        }
        busy = false;
    }

    /// <summary>Moves the whole module down off the screen while the art is shown full screen, and back.</summary>
    public void OnImageZoomTransition(bool zoomIn)
    {
        zoom?.Kill();
        var at = Placement.LocalPosition;
        zoom = Placement.TweenLocalPosition(at with { Y = zoomIn ? -ScreenManager.ScreenSize.Y : 0 }, 0.4f).Eased(Ease.OutQuad);
    }

    /// <summary>Places the strip and the pages for a bottom margin.</summary>
    public void SetBottomMargin(int bottomMargin)
    {
        commonContainer.SetBottomMargin(bottomMargin);
        float pages = -ScreenManager.ScreenHalfSize.Y + bottomMargin + 8 + 179;
        foreach (var page in new CardDetailUIContainerBase[] { paramContainer, skillContainer })
            page.containerAnchor.Placement.LocalPosition = page.containerAnchor.Placement.LocalPosition with { Y = pages };
    }
}
