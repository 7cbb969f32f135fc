public partial class ZunaLabelColor
{
    public const string SYSTEM_FONT = "Fonts/SystemFont";
    public const string SYSTEM_NUM_FONT = "Fonts/FuturaStd-Heavy";
    public const string TITLE_FONT = "Fonts/Title";
    public const string TITLE_NUM_FONT = "Fonts/TitleNum";
    public const string SPECIAL_NORMAL_FONT = "Fonts/SpecialNormal";
    public const string SPECIAL_STRONG_FONT = "Fonts/SpecialStrong";
    public const string SPECIAL_NORMAL_NUM_FONT = "Fonts/SpecialNormalNum";
    public const string SPECIAL_QUEST_TOP_FONT = "Fonts/SpecialQuestTop";
    public const string SPECIAL_MAX_FONT = "Fonts/SpecialMax";
    public const string DAMAGE_NUM_FONT = "Fonts/DamageNum";

    static readonly Color Ink = Color.FromHex(0x002639);
    static readonly FontFinish Plain = new(Color.White, Color.FromHex(0xC3D6E6), Ink, 2);
    static readonly FontFinish Gilded = new(Color.FromHex(0xFFFBE6), Color.FromHex(0xFFC85E), Ink, 2);

    /// <summary>
    /// The fonts by their load names. Both dynamic fonts are faces of the one typeface (the digit font's name is only a key); the
    /// display fonts are its heavy face with a finish of their own.
    /// </summary>
    static readonly Dictionary<string, Font> Fonts = new()
    {
        [SYSTEM_FONT] = Font.Regular,
        [SYSTEM_NUM_FONT] = Font.Bold,
        [TITLE_FONT] = Font.Bold.WithFinish(TITLE_FONT, Plain),
        [TITLE_NUM_FONT] = Font.Bold.WithFinish(TITLE_NUM_FONT, Plain),
        [SPECIAL_NORMAL_FONT] = Font.Bold.WithFinish(SPECIAL_NORMAL_FONT, Plain),
        [SPECIAL_STRONG_FONT] = Font.Bold.WithFinish(SPECIAL_STRONG_FONT, Gilded),
        [SPECIAL_NORMAL_NUM_FONT] = Font.Bold.WithFinish(SPECIAL_NORMAL_NUM_FONT, Plain),
        [SPECIAL_QUEST_TOP_FONT] = Font.Bold.WithFinish(SPECIAL_QUEST_TOP_FONT, Gilded),
        [SPECIAL_MAX_FONT] = Font.Bold.WithFinish(SPECIAL_MAX_FONT, Gilded),
        [DAMAGE_NUM_FONT] = Font.Bold.WithFinish(DAMAGE_NUM_FONT, new(Color.White, Color.White, Ink, 2)),
    };

    // Each font is looked up the first time it is needed and kept.
    static Font? _systemFont;
    static Font? _systemNum;
    static Font? _title;
    static Font? _titleNum;
    static Font? _specialNormal;
    static Font? _specialStrong;
    static Font? _specialNormalNumber;
    static Font? _specialQuestTop;
    static Font? _specialMax;
    static Font? _damageNumber;

    /// <summary>The font of a load name; an unknown name is a fault of the caller.</summary>
    public static Font LoadFont(string name) =>
        Fonts.TryGetValue(name, out var font) ? font : throw new KeyNotFoundException($"No font is named {name}.");

    public static Font title => _title ??= LoadFont(TITLE_FONT);

    public static Font titleNum => _titleNum ??= LoadFont(TITLE_NUM_FONT);

    public static Font specialNormal => _specialNormal ??= LoadFont(SPECIAL_NORMAL_FONT);

    public static Font specialStrong => _specialStrong ??= LoadFont(SPECIAL_STRONG_FONT);

    public static Font specialNormalNumber => _specialNormalNumber ??= LoadFont(SPECIAL_NORMAL_NUM_FONT);

    public static Font specialQuestTop => _specialQuestTop ??= LoadFont(SPECIAL_QUEST_TOP_FONT);

    public static Font specialMax => _specialMax ??= LoadFont(SPECIAL_MAX_FONT);

    public static Font damageNumber => _damageNumber ??= LoadFont(DAMAGE_NUM_FONT);

    /// <summary>The font that a style fixes, or null for a style that keeps the dynamic font chosen by the caller.</summary>
    static Font? FontFor(ColorType type) => type switch
    {
        ColorType.TITLE => title,
        ColorType.TITLE_NUM => titleNum,
        ColorType.NORMAL_WHITE1 or ColorType.NORMAL_WHITE2 or ColorType.NORMAL_GRAY or ColorType.STRONG_BLUE
            or ColorType.STRONG_ORANGE or ColorType.DANGER_PINK1 or ColorType.QUEST_APEEAL_FIRST_CLEAR_REWARD
            or ColorType.PLAYER_TURN or ColorType.ENEMY_TURN => systemFont,
        ColorType.NORMAL_WHITE1_NUM or ColorType.NORMAL_WHITE2_NUM or ColorType.NORMAL_GRAY_NUM or ColorType.STRONG_ORANGE_NUM
            or ColorType.STRONG_BLUE_NUM or ColorType.STRONG_BLUE2_NUM or ColorType.DANGER_PINK1_NUM => systemNum,
        ColorType.SP_NORMAL => specialNormal,
        ColorType.SP_STRONG => specialStrong,
        ColorType.SP_NORMAL_NUM => specialNormalNumber,
        ColorType.SP_QUEST_TOP => specialQuestTop,
        ColorType.SP_MAX => specialMax,
        >= ColorType.DAMAGE_COMMON and <= ColorType.DAMAGE_HEAL => damageNumber,
        _ => null,
    };
}
