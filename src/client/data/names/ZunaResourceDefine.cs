/*
 * Holds the names of stages, models and props and the path of a Spine prefab, grouped in nested
 * classes by kind. Fixed names are constants, while those that depend on a character are patterns,
 * which the methods complete through the shared Fill. The texts have to match the delivered assets
 * letter for letter, so a constant can change only together with its asset.
 */
using System.Globalization;

/// <summary>The names under which the game's assets are delivered and loaded. Identifiers are inserted unchecked.</summary>
public static partial class ZunaResourceDefine
{
    public static class Stage
    {
        public const string PIROTI = "bg_1510_piroti";
        public const string YAJUHANSHO = "bg_1510_yajuhansho";
        public const string SPECIAL_SKILL_SPACE = "bg_1604_attacksp";
        public const string KOUTEI = "bg_1604_koutei01";
    }

    public static class CharacterModel
    {
        public const string WEAPON = "chr_{0}_wpn_001_{1:00}";
        public const string ZUNA_BODY = "chr_zuna_body_1501_01";
        public const string ZUNA_FACE = "chr_zuna_face_1501_01";

        /// <summary>
        /// Rarities up to 2 share the first weapon, and each one above has its own number, one
        /// lower than the rarity: 1 and 2 give "01", 3 gives "02", 5 gives "04".
        /// </summary>
        public static string GetWeaponResourceId(string? characterId, int rarity) => Fill(WEAPON, characterId, Math.Max(1, rarity - 1));

        /// <summary>The character id with which a character set id begins.</summary>
        public static string GetCharacterId(string setId) => setId.Split('_', 2)[0];
    }

    public static class PropModel
    {
        public const string TREASURE_BOX_RAINBOW = "prop_1604_01_takarabako_niji";
        public const string TREASURE_BOX_GOLD = "prop_1604_01_takarabako_kin";
        public const string TREASURE_BOX_SILVER = "prop_1604_01_takarabako_gin";
        public const string TREASURE_BOX_BRONZE = "prop_1604_01_takarabako_dou";
        public const string LUNA = "prop_1604_01_luna";
        public const string TRAINING_KENDO = "prop_1510_01_shinai";
        public const string TRAINING_HOOP = "prop_hoop_001_normal";
        public const string TRAINING_SKIPPING = "prop_skipping_001_normal";
        public const string NAME_HEAD = "prop_";

        /// <summary>
        /// The id runs straight into the digits, so "abc" gives "prop_myr_vr_abc001".
        /// </summary>
        const string MYPAGE_VR_PROP_NAME = "prop_myr_vr_{0}001";

        public static string GetMypageVRPropName(string? characterId) => Fill(MYPAGE_VR_PROP_NAME, characterId);
    }

    public static class SpineAnim
    {
        public const string MISSION_CLEAR_SPINE_PATH = "Prefabs/Spine/StampGet";
    }

    /// <summary>
    /// The invariant culture keeps numbers in a name the same whatever the device's language. A
    /// null value leaves its place empty, and a pattern with more places than values throws a
    /// FormatException.
    /// </summary>
    static string Fill(string format, params ReadOnlySpan<object?> values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
