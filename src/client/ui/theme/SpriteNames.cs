using GameEnum;
using Attribute = GameEnum.Attribute;

namespace Theme;

/// <summary>The names of the painted sprites in the interface's atlas.</summary>
public static class SpriteNames
{
    public const string PaperPanel = "panel_paper";
    public const string NightPanel = "panel_night";
    public const string Popup = "popup_frame";
    public const string PopupShelf = "popup_shelf";
    public const string PopupCrest = "popup_crest";
    public const string Cell = "cell";
    public const string CellLit = "cell_lit";
    public const string PaperWell = "well_paper";
    public const string NightWell = "well_night";
    public const string PaperTrack = "track_paper";
    public const string Focus = "focus";

    /// <summary>The left top corner of the practice yard's selection cursor; the other three are it flipped.</summary>
    public const string TrainingCursor = "img_ui_training_cursor";
    public const string TitlePlate = "plate_title";
    public const string NamePlate = "plate_name";
    public const string Veil = "veil";
    public const string HeaderBar = "bar_header";
    public const string FooterBar = "bar_footer";
    public const string ActionBar = "bar_action";
    public const string FooterPane = "pane_footer";
    public const string FooterPaneLit = "pane_footer_lit";
    public const string Medallion = "medallion";
    public const string TabOn = "tab_on";
    public const string TabOff = "tab_off";
    public const string Badge = "badge";
    public const string Divider = "divider";
    public const string Rule = "rule";
    public const string NoticeBand = "band_notice";
    public const string Spark = "spark";
    public const string Dot = "dot";
    public const string DotLit = "dot_lit";
    public const string GazeRing = "ring_gaze";
    public const string ScrollThumb = "scroll_thumb";
    public const string ScrollRail = "scroll_rail";
    public const string ChangeArrow = "arrow_change";
    public const string BeatArrow = "arrow_beats";
    public const string MoreArrow = "arrow_more";
    public const string Plain = "plain";
    public const string Glow = "glow";
    public const string Wordmark = "logo_wordmark";
    public const string BannerBand = "banner_band";
    public const string BannerTail = "banner_tail";

    // Thumbnails.
    public const string ItemPlate = "thumb_item";
    public const string SkillPlate = "thumb_skill";
    public const string EmptySlot = "thumb_empty";
    public const string FaceGround = "thumb_face";
    public const string PictureShade = "thumb_shade";
    public const string StarRow = "thumb_stars";

    // Names that the game's code fixes.
    public const string CheckOn = "check_active";
    public const string CheckOff = "check_inactive";
    /// <summary>The check box of a list's filter, such as the story map's new stories only.</summary>
    public const string FilterCheckOn = "checkbox_on";
    public const string FilterCheckOff = "checkbox_off";

    /// <summary>The help icon at the size of a small button's icon, for a button that takes its icon's own size.</summary>
    public const string SmallHelpIcon = "icon_help_small";
    public const string RadioOn = "radio_active";
    public const string RadioOff = "radio_inactive";
    public const string LockOn = "btn_lock_active";
    public const string LockOff = "btn_lock_inactive";
    public const string PopupOrange = "btn_sub_o_001";
    /// <summary>The lottery's draw buttons: orange for a slot labelled orange, the yellow flame for one labelled yellow.</summary>
    public const string GachaOrange = "btn_gacha_r";
    public const string GachaYellow = "btn_gacha_o";
    public const string PopupGrey = "btn_sub_g_002";
    public const string PopupBlue = "btn_ok_b";
    public const string MissionReceive = "btn_sub_o_88";
    public const string MissionDetail = "btn_sub_b";
    public const string BulkReset = "btn_sub_g";
    /// <summary>The ability popup's wear button: orange to put the ability on, blue to take it off.</summary>
    public const string AbilityWear = "btn_popup_o";
    public const string AbilityTakeOff = "btn_popup_b";
    /// <summary>The arena's small condition buttons: blue once the condition is met, grey until then.</summary>
    public const string SubConditionMet = "btn_sub_b_s";
    public const string SubConditionOpen = "btn_sub_g_s";
    public const string NamePlateFilled = "btn_b_text";
    public const string NamePlateEmpty = "btn_g_text";
    /// <summary>A name plate in white enamel, tinted with a colour of its own: a speaker's, an attribute's.</summary>
    public const string TintedPlate = "plate_tinted";
    public const string BattlePointOn = "ico_header_arena_genki_active";
    public const string BattlePointOff = "ico_header_arena_genki_inactive";
    public const string Key = "icon_key";
    public const string Tick = "ico_check";
    public const string Show = "ico_show";
    public const string Hide = "ico_hide";
    public const string ChargeFrame = "ico_sp_count";

    /// <summary>The card screens' chosen and plain choice rows, the mark of an unlocked trait, and the two limit-break marks.</summary>
    public const string ChoiceRowOn = "base_list";
    public const string ChoiceRowOff = "base_check_off";
    public const string HeadlineMark = "ico_tri_headline_w";
    public const string LimitBreakMarkOn = "ico_limitbreak_num_active";
    public const string LimitBreakMarkOff = "ico_limitbreak_num_inactive";
    public const string BigBossChargeFrame = "ico_sp_count_bigboss";
    public const string HpStockOn = "ico_hp_turn_active";
    public const string HpStockOff = "ico_hp_turn_inactive";
    public const string ChargeFill = "ico_sp_count_fill";
    public const string TurnRing = "frame_turn_icon";
    public const string BackdropListOpen = "ico_humburger";
    public const string BackdropListClose = "ico_close";
    public const string TabOuterOn = "btn_sub_tab_active_outer";
    public const string TabOuterOff = "btn_sub_tab_inactive_outer";
    public const string MenuButtonOn = "btn_m_active";
    public const string MenuButtonOff = "btn_m_inactive";

    /// <summary>The frame of a card's thumbnail, by rarity 1 to 4.</summary>
    public static string CardFrame(int rarity) => CardThumbController.GetFrameSprite(rarity);

    /// <summary>
    /// A piece of the frame round a card's full picture: two digits of rarity, the attribute for rarities 1 and 2, then "_t" for the
    /// upper piece or "_b" for the lower one.
    /// </summary>
    public static string CardPictureFrame(int rarity, Attribute? attribute, bool upper) =>
        $"frame_{rarity:D2}" + (rarity <= 2 && attribute is { } a ? "_" + a.ToString().ToLowerInvariant() : "") + (upper ? "_t" : "_b");

    /// <summary>The mark of an ability's rarity.</summary>
    public static string AbilityRarity(AbilityRarity rarity) => rarity.GetRarityIconName()!;

    /// <summary>The limit-break marks of a card, phase 1 to 4.</summary>
    public static string LimitBreak(int phase) => CardThumbController.GetLBSprite(phase);

    /// <summary>The stars of a score rate, 0 to 10, as the game names them.</summary>
    public static readonly string[] ScoreStars =
        ["rating_star_nothing", .. Enumerable.Repeat("rating_star_bronze", 4), .. Enumerable.Repeat("rating_star_sliver", 3),
            .. Enumerable.Repeat("rating_star_gold", 2), "rating_star_rainbow"];

    public static string AbilityFrame(AbilityRarity rarity) => rarity.GetFrameName();

    public static string Attribute(Attribute attribute, bool small = false) =>
        "ico_type_" + attribute.ToString().ToLowerInvariant() + (small ? "_s" : "");

    /// <summary>The mark of a card that has every attribute.</summary>
    public static string AllAttributes(bool small = false) =>
        small ? GameEnum.Attribute.RED.GetSmallIconName(isAll: true) : GameEnum.Attribute.RED.GetIconName(isAll: true);

    /// <summary>A weapon alone, or small on its round badge.</summary>
    public static string Weapon(WeaponType weapon, bool small = false) =>
        small ? $"weapon_{weapon.ToString().ToLowerInvariant()}_s" : $"ico_weapon_{weapon.ToString().ToLowerInvariant()}";

    public static string Drop(TreasureBoxType box) => box.GetDropIconName();

    public static string Button(ButtonStyle style, ButtonSize size) => $"btn_{style.Letter()}_{(int)size}";

    public static string Tag(ButtonStyle style) => $"tag_{style.Letter()}";

    public static string GaugeFill(GaugeStyle style) => "gauge_" + style.ToString().ToLowerInvariant();

    /// <summary>An icon on its 64 grid.</summary>
    public static string Icon(string name) => "icon_" + name;
}
