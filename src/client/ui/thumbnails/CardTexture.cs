using Halden;
using Network;

/// <summary>The full card picture: the art, a frame of two pieces by rarity and attribute, the attribute and weapon marks, rarity marks and a story mark.</summary>
public sealed partial class CardTexture : ComponentExtend
{
    public const int BASE_WIDTH = 640;
    public const int BASE_HEIGHT = 960;
    public const string PREFAB_PATH = "Prefabs/CardTextureBase";

    public delegate void CompleteAction(bool isSuccess);

    [Filled] public Sprite attrIcon = null!;
    [Filled] public Sprite weponIcon = null!;
    [Filled] public Sprite frameTop = null!;
    [Filled] public Sprite frameBottom = null!;
    [Filled] public Sprite storyIcon = null!;
    [Filled] public TextureAssetLoader cardTexture = null!;
    [Filled] public Widget _widget = null!;
    [Filled] public List<Sprite> rarityIcons = [];

    static string FileName(CardInfo? card) =>
        card == null ? ZunaResourceDefine.Image.UNKNOWN_CARD_L : ZunaResourceDefine.Image.GetCardFull(card.cardId);

    /// <summary>A card picture under a parent; the marks follow once the art has arrived, whether it loaded or not.</summary>
    public static CardTexture Create(SceneObject parent, CardInfo? card, CompleteAction? callback) =>
        _Create(parent, FileName(card), (success, texture) =>
        {
            texture.Init(card);
            callback?.Invoke(success);
        });

    public static CardTexture _Create(SceneObject parent, string cardFileName, Action<bool, CardTexture>? completeAction)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var card = go.Get<CardTexture>()!;
        go.Wake(parent.Placement);
        card.EnableUI(false);
        card.cardTexture.LoadAsset(cardFileName, success => completeAction?.Invoke(success, card));
        return card;
    }

    public void UpdateCard(CardInfo? card, Action? completeAction)
    {
        EnableUI(false);
        cardTexture.tweenEnable = false;
        cardTexture.LoadAsset(FileName(card), _ =>
        {
            Init(card);
            completeAction?.Invoke();
        });
    }

    public CardTexture Init(CardInfo? cardInfo)
    {
        if (cardInfo == null)
            return EnableUI(false);
        attrIcon.SpriteName = cardInfo.attribute.GetIconName(false);
        weponIcon.SpriteName = cardInfo.character?.weaponType.GetIconName() ?? "";
        frameTop.SpriteName = GetFrameName(cardInfo, true);
        frameBottom.SpriteName = GetFrameName(cardInfo, false);
        frameBottom.Height = (int)frameBottom.NaturalSize.Y;
        frameTop.Height = (int)frameTop.NaturalSize.Y;
        storyIcon.Owner.Active = ZunaDataManager.GetMaster().GetCardStoryInfo(cardInfo) != null;
        for (int i = 0; i < rarityIcons.Count; i++)
            rarityIcons[i].Owner.Active = cardInfo.rarity >= i + 1;
        return EnableUI(true);
    }

    /// <summary>frame_01_red_t for the top of a red card of rarity 1; the two highest rarities have one frame for all attributes.</summary>
    public static string GetFrameName(CardInfo card, bool top) =>
        $"frame_{card.rarity:D2}" + (card.rarity <= 2 ? "_" + card.attribute.GetAttributeString() : "") + (top ? "_t" : "_b");

    IEnumerable<Sprite> Marks => [storyIcon, frameTop, frameBottom, weponIcon, attrIcon, .. rarityIcons];

    public CardTexture EnableUI(bool enable)
    {
        foreach (var mark in Marks)
            mark.IsEnabled = enable;
        return this;
    }

    public float uiAlpha
    {
        get => attrIcon.Alpha;
        set
        {
            foreach (var mark in Marks)
                mark.Alpha = value;
        }
    }

    public float cardAlpha { get => _widget.Alpha; set => _widget.Alpha = value; }

    public void SetSize(Widget widget) => SetSize(widget.Width, widget.Height);

    public void SetSize(int width, int height) => localScale = new Vector3(width / (float)BASE_WIDTH, height / (float)BASE_HEIGHT, 1);

    /// <summary>Raises every widget of the card, hidden ones too, by a depth.</summary>
    public void SetDepth(int depth)
    {
        foreach (var widget in Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.Depth += depth;
    }
}
