public partial class ZunaLabelColor
{
    /// <summary>The styles of labels; the suffix NUM marks those for digits.</summary>
    public enum ColorType
    {
        /// <summary>
        /// Leaves a label in the neutral look: UpdateLabelColor resets it and returns before the
        /// table of styles is read.
        /// </summary>
        NONE = 0,
        TITLE = 1,
        LIST_BUTTON = 2,
        TITLE_NUM = 3,
        NORMAL_WHITE1 = 10,
        /// <summary>
        /// Has no entry in the table, so it comes out white without an outline, while NORMAL_WHITE1
        /// gets a dark one.
        /// </summary>
        NORMAL_WHITE2 = 11,
        NORMAL_GRAY = 12,
        NORMAL_WHITE1_NUM = 13,
        NORMAL_WHITE2_NUM = 14,
        NORMAL_GRAY_NUM = 15,
        STRONG_BLUE = 20,
        STRONG_ORANGE = 21,
        STRONG_BLUE2 = 22,
        STRONG_ORANGE_NUM = 23,
        STRONG_BLUE_NUM = 24,
        /// <summary>
        /// Repeats the bytes of STRONG_BLUE2 in a table entry of its own, so a new shade has to be
        /// entered for both.
        /// </summary>
        STRONG_BLUE2_NUM = 25,
        DANGER_PINK1 = 30,
        DANGER_PINK2 = 31,
        DANGER_PINK1_NUM = 32,
        SP_NORMAL = 40,
        SP_STRONG = 41,
        SP_ABILITY = 42,
        SP_NORMAL_NUM = 43,
        SP_QUEST_TOP = 44,
        SP_MAX = 45,
        /// <summary>
        /// The attribute styles take their text colour from GameDefine.ATTRIBUTE_COLOR;
        /// QUEST_RESULT_COMMON uses the blue one too and changes with it.
        /// </summary>
        ATTRIBUTE_BLUE = 50,
        ATTRIBUTE_RED = 51,
        ATTRIBUTE_GREEN = 52,
        ATTRIBUTE_BLACK = 53,
        ATTRIBUTE_WHITE = 54,
        ATTRIBUTE_ULTIMA = 55,
        GACHA_BUTTON_ORANGE = 61,
        CHARA_SELECT = 70,
        QUEST_RESULT_TITLE = 80,
        QUEST_RESULT_COMMON = 81,
        QUEST_APEEAL_FIRST_CLEAR_REWARD = 82,
        /// <summary>
        /// White with a translucent outline, unlike the other skill styles, which colour the text
        /// and have no outline.
        /// </summary>
        SKILL_ATTACK = 100,
        SKILL_BUFF = 101,
        SKILL_DEBUFF = 102,
        SKILL_AILMENT = 103,
        SKILL_RECOVER = 104,
        PLAYER_TURN = 110,
        ENEMY_TURN = 111,
        DAMAGE_COMMON = 120,
        DAMAGE_RED = 121,
        DAMAGE_BLUE = 122,
        DAMAGE_GREEN = 123,
        DAMAGE_BLACK = 124,
        DAMAGE_WHITE = 125,
        DAMAGE_ULTIMA = 126,
        DAMAGE_HEAL = 127,
    }

    /// <summary>The colours of difficulty names, on dark and on light grounds.</summary>
    public static class QUEST_DIFFICULTY
    {
        /// <summary>
        /// Same bytes as the STRONG_BLUE2 style but written out separately, so neither follows a
        /// change of the other.
        /// </summary>
        public static readonly Color NORMAL_BLACK = Color.FromBytes(97, 220, 255);
        public static readonly Color HARD_BLACK = Color.FromBytes(223, 143, 246);
        public static readonly Color HELL_BLACK = Color.FromBytes(45, 160, 201);
        public static readonly Color NORMAL_WHITE = Color.FromBytes(57, 179, 216);
        public static readonly Color HARD_WHITE = Color.FromBytes(187, 128, 218);
        public static readonly Color HELL_WHITE = Color.FromBytes(226, 69, 69);
    }
}
