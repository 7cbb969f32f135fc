using System.Globalization;
using GameEnum;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// A draw button of every lottery screen: one draw slot (or one draw of a box), its price with the currency's icon, the slot's notes,
/// and whether it can be pressed, which the server's error code of the slot decides. A slot short of quartz stays pressable and warns;
/// the draw controller then offers the purchase. The owner may lock the button during its own animations; the drawable state outlives
/// the lock.
/// </summary>
[UsesAssets(AssetUse.Sprite, ORANGE_BUTTON_SPRITE, YELLOW_BUTTON_SPRITE)]
public class GachaFireButton : ZunaButtonBase
{
    public const string PREFAB_PATH = "Prefabs/Gacha/GachaFireButton";
    public const string ORANGE_BUTTON_SPRITE = SpriteNames.GachaOrange;
    public const string YELLOW_BUTTON_SPRITE = SpriteNames.GachaYellow;
    public const int Width = 276, Height = 88;
    const float Dimmed = 0.3f;

    public Sprite? _baseSprite;
    [Filled] public Label _title = null!;
    [Filled] public TextureAssetLoader _itemImageLoader = null!;
    [Filled] public Label _itemCount = null!;
    public Label? _paidText;
    [Filled] public Widget _messageBox = null!;
    [Filled] public Label _messageText = null!;
    public Widget? _messageBox2;
    public Label? _messageText2;
    public List<Widget> ChangeAlphaWidgets = [];
    UserGachaSlotInfo? _slotStatus;
    int _drawCount;
    bool _isActive;
    bool _isLocked;
    float itemCountStartx;

    public Action<GachaFireButton>? ClickAction;

    public bool isDrawable => _isActive && !_isLocked;

    public UserGachaSlotInfo? GachaSlotStatus => _slotStatus;

    public string? GachaId => _slotStatus?.gachaId;

    public string? GachaSeriesId => _slotStatus?.gachaSeriesId;

    public int Price => _slotStatus?.price ?? 0;

    public GachaErrCode ErrCode => _slotStatus?.errCode ?? GachaErrCode.NONE;

    public int DrawCount => _slotStatus?.drawCount ?? _drawCount;

    /// <summary>The warning under the button, empty while it has none.</summary>
    public string Warning => _messageBox.Owner.Active ? _messageText.Text : "";

    protected override void OnAwake()
    {
        base.OnAwake();
        itemCountStartx = _itemCount.Placement.LocalPosition.X;
    }

    public virtual void SetActive(bool active) => Owner.Active = active;

    /// <summary>Shows a slot of a series; the flag is kept for its callers and does nothing.</summary>
    public void SetGachaButtonInfo(UserGachaSlotInfo slotStatus, bool flag = false)
    {
        _slotStatus = slotStatus;
        onClick = OnPressed;
        _isActive = true;
        SetDim(1);
        var master = ZunaDataManager.GetMaster();
        var slot = master.GetGachaSlotInfo(slotStatus.gachaId);
        var type = master.GetGachaSeriesInfo(slotStatus.gachaSeriesId)?.gachaType ?? GachaType.NORMAL;
        _baseSprite?.SpriteName = slot?.labelColor == GachaLabelColor.ORANGE ? ORANGE_BUTTON_SPRITE : YELLOW_BUTTON_SPRITE;
        _title.Text = string.Format(CultureInfo.InvariantCulture, slot?.name ?? "{0}", slotStatus.drawCount);
        _title.FitToContent();
        bool paidOnly = slotStatus.consumptions.paid_quartz != null;
        var position = _itemCount.Placement.LocalPosition;
        if (_paidText != null)
        {
            _paidText.Owner.Active = paidOnly;
            _itemCount.Placement.LocalPosition = position with { X = paidOnly ? itemCountStartx + _paidText.TextSize.X / 2 : itemCountStartx };
        }
        _itemImageLoader.LoadAsset(type is GachaType.ARENA or GachaType.TICKET
            ? PossessionBox.ItemIcon(slotStatus.consumptions.item?.FirstOrDefault()?.item_id)
            : PossessionBox.QUARTZ_ICON, null);
        _itemCount.Text = slotStatus.price.ToString(CultureInfo.InvariantCulture);
        _messageBox.Owner.Active = false;
        if (slotStatus.errCode != GachaErrCode.NONE)
        {
            _SetMessage(_GetWarningShortage(type, slotStatus.errCode), null);
            if (slotStatus.errCode != GachaErrCode.QUARTZ_INSUFFICIENT)
            {
                Grey();
                return;
            }
        }
        else if (slot == null || slot.texts.Count == 0)
        {
            _messageBox.Owner.Active = false;
            _messageBox2?.Owner.Active = false;
        }
        else
        {
            string Filled(string text) => text.Contains("{0}", StringComparison.Ordinal)
                ? string.Format(CultureInfo.InvariantCulture, text, slotStatus.drawRemainCount) : text;
            _SetMessage(Filled(slot.texts[0]), slot.texts.Count > 1 ? Filled(slot.texts[1]) : null);
        }
        enabledCollider = _isActive && !_isLocked;
    }

    /// <summary>
    /// Shows a draw of a box of the given count: paid in the box's exchange material, refused past what the box allows. The face keeps
    /// the sprite that its screen's template gives it, whatever the count.
    /// </summary>
    public void SetGachaButtonInfo(UserBoxgachaInfo boxStatus, int drawCount)
    {
        _slotStatus = null;
        _drawCount = drawCount;
        onClick = OnPressed;
        _isActive = true;
        SetDim(1);
        _paidText?.Owner.Active = false;
        _itemCount.Placement.LocalPosition = _itemCount.Placement.LocalPosition with { X = itemCountStartx };
        _title.Text = Localize.Get("gacha_box.fireButton.label", drawCount);
        _title.FitToContent();
        _itemImageLoader.LoadAsset(PossessionBox.ItemIcon(boxStatus.exchangeMaterialId), null);
        _itemCount.Text = (drawCount * boxStatus.exchangeQuantity).ToString(CultureInfo.InvariantCulture);
        _messageBox2?.Owner.Active = false;
        if (boxStatus.isEmpty)
            _SetErrorMessage(Localize.Get("gacha_box.fireButton.empty"));
        else if (boxStatus.maxDrawCount < drawCount)
            _SetErrorMessage(boxStatus.possibleDrawCount < drawCount ? Localize.Get("gacha_box.fireButton.error", boxStatus.exchangeMaterialName) : null);
        else if (boxStatus.canSkip)
            _SetMessage(Localize.Get("gacha_box.fireButton.skip"), null);
        else
            _messageBox.Owner.Active = false;
        enabledCollider = _isActive && !_isLocked;
    }

    public static string _GetWarningShortage(GachaType type, GachaErrCode code) => code switch
    {
        GachaErrCode.ALREADY_DREW => Localize.Get("gacha_top.already_draw.noti"),
        GachaErrCode.ITEM_INSUFFICIENT => Localize.Get(type == GachaType.ARENA ? "gacha_arena.medal_shortage.noti" : "gacha_top.ticket_shortage.noti"),
        GachaErrCode.QUARTZ_INSUFFICIENT => Localize.Get("gacha_top.quartz_shortage.noti"),
        _ => "",
    };

    public void HideGachaButton()
    {
        _isLocked = true;
        enabledCollider = false;
        widget?.Alpha = 0;
    }

    public void ShowGachaButton()
    {
        _isLocked = false;
        enabledCollider = _isActive;
        widget?.Alpha = 1;
    }

    void OnPressed() => ClickAction?.Invoke(this);

    void Grey()
    {
        SetDim(Dimmed);
        _isActive = false;
        enabledCollider = false;
    }

    void SetDim(float alpha)
    {
        foreach (var dimmed in ChangeAlphaWidgets)
            dimmed.Alpha = alpha;
    }

    // The first box says a warning and a slot's own first note alike, in the colour its template gives it.
    void _SetMessage(string? text, string? text2)
    {
        _messageBox.Owner.Active = true;
        _messageText.Text = text ?? "";
        _messageBox.Width = (int)MathF.Ceiling(_messageText.TextSize.X) + 16;
        if (_messageBox2 == null || _messageText2 == null)
            return;
        if (text2 == null)
        {
            _messageBox2.Owner.Active = false;
            return;
        }
        _messageBox2.Owner.Active = true;
        _messageBox2.UpdateAnchors();
        _messageText2.Text = text2;
        _messageBox2.Width = (int)MathF.Ceiling(_messageText2.TextSize.X) + 16;
    }

    void _SetErrorMessage(string? text)
    {
        if (string.IsNullOrEmpty(text))
            _messageBox.Owner.Active = false;
        else
            _SetMessage(text, null);
        Grey();
    }

    /// <summary>
    /// The button's face with its price under its title, and its notes above it as tags on its top edge: not part of the face, so that
    /// a greyed button's warning stays readable, but standing on it, so that a list that scrolls the button out of view never shows a
    /// note alone at its edge, as if it were a warning of its own.
    /// </summary>
    internal static Widget Compose(GachaFireButton c, int width, float noteX = 0)
    {
        var root = Box(width, Height, "GachaFireButton");
        root.Owner.Add<HitBox>();
        var face = Image(YELLOW_BUTTON_SPRITE, width, Height, "Face");
        c._baseSprite = face;
        c._title = Text(TextStyle.OnButton(ButtonSize.Normal), "", name: "Title");
        var icon = Make("ItemIcon", new Picture { Width = 34, Height = 34 });
        c._itemImageLoader = icon.Owner.Add<TextureAssetLoader>();
        c._itemCount = Text(TextStyle.OnButton(ButtonSize.Small), "0", name: "ItemCount").Pivoted(Pivot.Left);
        c._paidText = Text(TextStyle.Small, Localize.Get("gacha_top.paid_only"), name: "PaidText").Pivoted(Pivot.Right);
        var note = c._messageBox = Well(Surface.Paper, 200, 30, "MessageBox");
        // A note no wider than its button: a long one shrinks rather than hang past the button's edges.
        c._messageText = Text(TextStyle.Note, "", width - 16, align: TextAlign.Centre, name: "MessageText");
        note.Holding(c._messageText);
        var note2 = c._messageBox2 = Well(Surface.Paper, 200, 30, "MessageBox2");
        c._messageText2 = Text(TextStyle.Note, "", width - 16, align: TextAlign.Centre, name: "MessageText2");
        note2.Holding(c._messageText2);
        c.ChangeAlphaWidgets = [face];
        face.Holding(c._title.At(0, 14), icon.At(-36, -20), c._paidText.At(-56, -20), c._itemCount.At(-14, -20));
        return root.Holding(face, note.At(noteX, NoteY), note2.At(noteX, SecondNoteY));
    }

    // The tags stand on the face's top edge, their boxes' foot just over its rim, so that no word touches the rim under it.
    private protected const float NoteY = Height / 2f + 13, SecondNoteY = NoteY + 34;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaFireButton c) => Compose(c, Width).Owner;
}

/// <summary>The daily draw of a combined series: a campaign line beside it, and a height that folds to nothing when it is hidden.</summary>
public sealed class GachaDailyFireButton : GachaFireButton
{
    public new const string PREFAB_PATH = "Prefabs/Gacha/GachaDailyFireButton";
    public const int ShownHeight = 90;

    [Filled] public Widget _campaignContainer = null!;
    [Filled] public Label _campaignInfo = null!;
    [Filled] public Widget _buttonWidget = null!;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        _buttonWidget.Height = active ? ShownHeight : 0;
    }

    /// <summary>
    /// Lays the button as wide as one draw button, at the left of a row with the series' other draw, its note and then its campaign
    /// line stacked over it; or as wide as the two buttons under it, its note over its left half and its campaign over its right.
    /// </summary>
    public void SetBeside(bool beside)
    {
        int width = beside ? Width : Width * 2 + Theme.Space.M;
        (_buttonWidget.Width, _baseSprite!.Width) = (width, width);
        float noteX = beside ? 0 : -Width / 2f;
        foreach (var note in (ReadOnlySpan<Widget?>)[_messageBox, _messageBox2])
            note?.Placement.LocalPosition = note.Placement.LocalPosition with { X = noteX };
        _campaignContainer.Placement.LocalPosition = beside ? new Vector3(0, SecondNoteY, 0) : new Vector3(Width / 2f - 20, CampaignY, 0);
        _campaignContainer.Width = beside ? Width + 24 : Width + 56;
        _campaignInfo.Width = _campaignContainer.Width - 16;
        _campaignInfo.FontSize = beside ? CampaignSizeBeside : TextStyle.Cost.Size;
    }

    const float CampaignY = NoteY + 2;

    // Over one button the campaign line is set a little smaller, so that a line written for the wide button still stands whole.
    const int CampaignSizeBeside = 19;

    public void SetActiveCampaignInfo(bool active, string? text)
    {
        if (active)
            _campaignInfo.Text = text ?? "";
        _campaignContainer.Owner.Active = active;
    }

    /// <summary>As wide as the two buttons under it, its notes over its left half and its campaign line over its right.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaDailyFireButton c)
    {
        int width = Width * 2 + Space.M;
        var root = Compose(c, width, -Width / 2f);
        c._buttonWidget = root;
        var campaign = c._campaignContainer = Well(Surface.Paper, Width + 56, 34, "Campaign");
        c._campaignInfo = Text(TextStyle.Cost, "", Width + 40, align: TextAlign.Centre, name: "CampaignInfo");
        c._campaignInfo.Fit = TextFit.Shrink;
        campaign.Holding(c._campaignInfo);
        return root.Holding(campaign.At(Width / 2f - 20, CampaignY)).Owner;
    }
}
