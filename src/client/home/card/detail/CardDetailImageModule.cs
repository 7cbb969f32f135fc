using Halden;
using Network;

namespace Home.CardDetail;

/// <summary>
/// The upper half of the card detail: the card's picture with its buttons (story, attack special, evolution, full view), the full
/// view of the picture, the walk through an album card's evolutions, and the mark of a card just drawn. An album card not yet
/// collected shows the picture of an unknown card.
/// </summary>
public sealed partial class CardDetailImageModule : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Card/Detail/CardDetailImageModule";
    public const int TEXTURE_BASE_HEIGHT = 960;
    public const int TEXTURE_BASE_WIDTH = 640;
    public const float TRANSITION_DURATION = 0.4f;
    const float WalkFade = 0.1f;

    // The new mark hangs over the picture's top left corner: 20 left of it to 60 right, 18 above its top to 18 below.
    const int NewMarkLeft = 20, NewMarkRight = 60, NewMarkHalfHeight = 18;

    public enum ViewType
    {
        NORMAL = 0,
        CARD_FULL = 1,
    }

    [Filled] public Widget targetArea = null!;
    [Filled] public ZunaButtonBase evolutionButton = null!;
    [Filled] public ZunaButtonBase storyButton = null!;
    [Filled] public ZunaButtonBase viewButton = null!;
    [Filled] public ZunaButtonBase attackSpButton = null!;
    [Filled] public Widget backGround = null!;
    [Filled] public Sprite newIcon = null!;
    [Filled] public ZunaButtonBase screen = null!;

    public Action<CardInfo>? OnUpdateEvolutionCardAction;
    public Action<CardInfo>? OnTapStoryButtonAction;
    public Action<CardInfo>? OnTapAttackSpButtonAction;

    CardTexture? card;
    int bottomMargin;
    CardDetailModuleParameter? param;
    ViewType type;
    bool isNewcard;
    int evolutionCardIndex;
    CardInfo? walked;
    Tween? running;

    public event Action<bool>? OnTapViewButtonAction;

    public bool busy { get; private set; }

    public bool isForceShow { get; set; }

    public ViewType view => type;

    public CardTexture? picture => card;

    public static CardDetailImageModule Create(SceneObject parent, int bottomMargin)
    {
        var module = Templates.Instantiate<CardDetailImageModule>(PREFAB_PATH, parent.Placement);
        module.Owner.SetLayerDeep(parent.Layer);
        module.bottomMargin = bottomMargin;
        module.Initialise();
        return module;
    }

    void Initialise()
    {
        // The picture's area runs from the top of the content down to the bottom margin.
        float top = targetArea.Placement.LocalPosition.Y + targetArea.Height / 2f;
        float bottom = -ScreenManager.ScreenHalfSize.Y + bottomMargin;
        targetArea.SetSize(targetArea.Width, (int)(top - bottom));
        targetArea.Placement.LocalPosition = targetArea.Placement.LocalPosition with { Y = (top + bottom) / 2 };
        // The view button stands on the bottom margin, and the evolution button beside it at the picture's foot.
        foreach (var foot in new[] { viewButton.widget, evolutionButton.widget })
        {
            if (foot != null)
                foot.Placement.LocalPosition = foot.Placement.LocalPosition with { Y = bottom + foot.Height / 2f };
        }
        viewButton.onClick = OnTapViewButton;
        storyButton.onClick = OnTapStoryButton;
        evolutionButton.onClick = OnTapEvolutionButton;
        attackSpButton.onClick = OnTapAttackSpButton;
        backGround.Owner.Active = false;
        newIcon.Owner.Active = false;
        screen.onClick = OnTapBackButton;
        screen.Owner.Active = false;
    }

    /// <summary>Whether the card counts as the player's: an owned card, or an album card that the album holds.</summary>
    public bool IsOwn() => param != null && (param.type == CardDetailModuleType.USER
        || (param.type == CardDetailModuleType.ALBUM && ZunaDataManager.GetUser()?.GetUserAlbum()?.Contains(param.card) == true));

    /// <summary>
    /// Lifts the new mark over the card, its word with it: raised alone, the tag would cover its own word and show as a bare ribbon.
    /// </summary>
    internal void RaiseNewMark() => ThumbnailDepth.Relative(newIcon.Owner, targetArea.Depth + 5);

    /// <summary>Shows the card; the action runs once its picture has loaded, also when this setup is refused or cut short.</summary>
    public IEnumerator Setup(CardDetailModuleParameter moduleParam, Action? onComplete)
    {
        if (busy)
        {
            onComplete?.Invoke();
            yield break;
        }
        var (s, y) = NormalPlacement();
        // A detail left while its art was full screen comes back in the normal view: without the backdrop and the full view's tap
        // surface, which would take every press and the back key.
        type = ViewType.NORMAL;
        backGround.Owner.Active = screen.Owner.Active = false;
        param = moduleParam;
        walked = null;
        if (ZunaDataManager.GetUser()?.GetUserAlbum() == null)
            yield return new UserAlbumConnection(null);
        var shown = Pictured(moduleParam.card);
        bool loaded = false;
        if (card == null)
            card = CardTexture.Create(Owner, shown, _ => loaded = true);
        else
            card.UpdateCard(shown, () => loaded = true);
        card.Placement.LocalPosition = new Vector3(0, y, 0);
        card.Placement.LocalScale = new Vector3(s, s, 1);
        card.cardAlpha = 1;
        card.uiAlpha = 1;
        SetButtons(moduleParam.card, shown != null);
        evolutionButton.Owner.Active = moduleParam.evolutionCards != null;
        evolutionCardIndex = 1;
        isNewcard = moduleParam.type == CardDetailModuleType.GACHA_RESULT && moduleParam.isNew;
        newIcon.Owner.Active = isNewcard;
        RaiseNewMark();
        if (isNewcard)
            PlaceNewMark(s, y);
        while (!loaded && card.IsAlive)
            yield return null;
        onComplete?.Invoke();
    }

    // The album shows only what it holds, unless told to show everything.
    CardInfo? Pictured(CardInfo shown) =>
        isForceShow || param?.type != CardDetailModuleType.ALBUM || ZunaDataManager.GetUser()?.GetUserAlbum()?.Contains(shown) == true ? shown : null;

    (float Scale, float Y) NormalPlacement() => (targetArea.Height / (float)TEXTURE_BASE_HEIGHT, targetArea.Placement.LocalPosition.Y);

    void SetButtons(CardInfo shown, bool pictured)
    {
        var story = pictured ? ZunaDataManager.GetMaster().GetCardStoryInfo(shown) : null;
        storyButton.Owner.Active = IsOwn() && story != null;
        attackSpButton.Owner.Active = IsOwn() && pictured && shown.hasAttackSP && OnTapAttackSpButtonAction != null;
        viewButton.Owner.Active = pictured;
    }

    public void OnTapViewButton() => Switch(ViewType.CARD_FULL);

    public void OnTapBackButton()
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.BACK);
        Switch(ViewType.NORMAL);
    }

    void Switch(ViewType target)
    {
        if (type == target || busy || card == null || param == null)
            return;
        busy = true;
        bool full = target == ViewType.CARD_FULL;
        OnTapViewButtonAction?.Invoke(full);
        evolutionButton.Owner.Active = storyButton.Owner.Active = viewButton.Owner.Active = attackSpButton.Owner.Active = false;
        backGround.Owner.Active = full;
        screen.Owner.Active = full;
        newIcon.Owner.Active = isNewcard && !full;
        float scale, y;
        if (full)
        {
            var size = ScreenManager.ScreenSize;
            scale = size.Y / TEXTURE_BASE_HEIGHT;
            if (TEXTURE_BASE_WIDTH * scale > size.X)
                scale = size.X / TEXTURE_BASE_WIDTH;
            y = 0;
        }
        else
        {
            (scale, y) = NormalPlacement();
        }
        var at = card.Placement.LocalPosition;
        running = Tween.Sequence()
            .Then(card.Placement.TweenLocalPosition(at with { Y = y }, TRANSITION_DURATION).Eased(Ease.OutQuad))
            .With(card.Placement.TweenScale(new Vector3(scale, scale, 1), TRANSITION_DURATION).Eased(Ease.OutQuad))
            .With(Tween.To(() => card.uiAlpha, value => card.uiAlpha = value, full ? 0 : 1, TRANSITION_DURATION).Eased(Ease.OutQuad))
            .ThenCall(() =>
            {
                type = target;
                if (!full)
                {
                    backGround.Owner.Active = false;
                    SetButtons(ShownCard(), Pictured(ShownCard()) != null);
                    evolutionButton.Owner.Active = param.evolutionCards != null;
                }
                busy = false;
            });
    }

    CardInfo ShownCard() => walked ?? param!.card;

    public void OnTapStoryButton()
    {
        if (param != null)
            OnTapStoryButtonAction?.Invoke(param.card);
    }

    public void OnTapAttackSpButton()
    {
        if (param != null)
            OnTapAttackSpButtonAction?.Invoke(ShownCard());
    }

    /// <summary>The next card of the evolution walk: the opened card, its first evolution ... its last, and round again.</summary>
    public void OnTapEvolutionButton()
    {
        if (busy || card == null || param?.evolutionCards is not { } chain)
            return;
        busy = true;
        var next = evolutionCardIndex < 1 ? param.card : chain[evolutionCardIndex - 1];
        evolutionCardIndex = evolutionCardIndex + 1 > chain.Count ? 0 : evolutionCardIndex + 1;
        running = Tween.To(() => card.cardAlpha, value => card.cardAlpha = value, 0, WalkFade).Eased(Ease.Linear).WhenCompleted(() =>
        {
            bool inAlbum = ZunaDataManager.GetUser()?.GetUserAlbum()?.Contains(next) == true;
            walked = next;
            viewButton.Owner.Active = inAlbum;
            // The story that the button starts is the shown card's, which the services give only to a player who holds that card:
            // a form of the chain that she has not collected offers none.
            storyButton.Owner.Active = IsOwn() && inAlbum && ZunaDataManager.GetMaster().GetCardStoryInfo(next) != null;
            attackSpButton.Owner.Active = IsOwn() && next.hasAttackSP && OnTapAttackSpButtonAction != null;
            card.UpdateCard(inAlbum ? next : null, () =>
            {
                OnUpdateEvolutionCardAction?.Invoke(next);
                running = Tween.To(() => card.cardAlpha, value => card.cardAlpha = value, 1, WalkFade).Eased(Ease.Linear)
                    .WhenCompleted(() => busy = false);
            });
        });
    }

    /// <summary>Hangs the new mark over the top left corner of the picture drawn at this scale and height.</summary>
    internal void PlaceNewMark(float scale, float y)
    {
        newIcon.SetSize(NewMarkLeft + NewMarkRight, NewMarkHalfHeight * 2);
        float left = -TEXTURE_BASE_WIDTH * scale / 2 - NewMarkLeft;
        newIcon.Placement.LocalPosition = new Vector3(left + (NewMarkLeft + NewMarkRight) / 2f, y + TEXTURE_BASE_HEIGHT * scale / 2, 0);
    }

    // An animation cut short by the display being hidden must not keep the module busy for the next entry.
    protected override void OnDisabled()
    {
        running?.Kill();
        busy = false;
    }
}
