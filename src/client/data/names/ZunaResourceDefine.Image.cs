/*
 * Turns ids of characters, cards, items, teams and the like into picture names. Most methods pass
 * one id to Fill with a private template, and the no-argument ones supply a fixed id to those same
 * methods. The prefix and suffix in a template must match the asset names exactly, since nothing
 * here checks that a picture exists. The public constants are finished names, except TIPS_MANGA,
 * which still has a placeholder.
 */
using GameEnum;
using Attribute = GameEnum.Attribute;

public static partial class ZunaResourceDefine
{
    /// <summary>Pictures and sprites.</summary>
    public static class Image
    {
        public const string LOCK_ACTIVE_SPRITE = "btn_lock_active";
        public const string LOCK_INACTIVE_SPRITE = "btn_lock_inactive";
        public const string CAMERA_ICON_SPRITE = "btn_camera_mode";
        public const string UNKNOWN_CARD_L = "img_card_unknown_l";
        /// <summary>
        /// A template, not a name: the caller has to put the page's id in place of the placeholder
        /// before asking for the picture.
        /// </summary>
        public const string TIPS_MANGA = "img_topix_{0}";
        public const string CARD_STORY_ICON = "img_item_card-story";
        public const string AR_CAMERA_ICON = "img_ui_list_drs_camera";

        const string CHARACTER_FULL = "img_chr_{0}_full";
        const string CHARACTER_FACE = "img_chr_{0}_face";
        const string CHARACTER_ICON = "img_chr_{0}_icon";
        /// <summary>
        /// The first placeholder takes bos or ene and the second the attribute's string, joined by
        /// a hyphen.
        /// </summary>
        const string ENEMY_COMMON_ICON = "img_chr_{0}-{1}_icon";
        const string ENEMY_CARD_ICON = "img_chr_{0}_s";
        const string CARD_FULL = "img_card_{0}_l";
        const string CARD_FACE = "img_card_{0}_f";
        const string CARD_ICON = "img_card_{0}_s";
        /// <summary>
        /// Has the same text as GRADE_EMBLEM, so GetArenaIcon and GetGradeEmblem name the same
        /// picture for the same grade. Changing one template alone separates them.
        /// </summary>
        const string ARENA_GRADE_ICON = "img_ui_{0}";
        const string ITEM_ICON = "img_item_{0}";
        const string TEAM_ICON = "img_ui_cmn_emblem-{0}";
        const string TEAM_CHANGE_ICON = "btn_team_change_{0}";
        const string ABILITY_ICON = "img_ability_{0}";
        const string SKILL_ICON = "img_skill_{0}";
        /// <summary>
        /// Serves both as a name of its own and as a character set id: put through CHARACTER_FULL
        /// it gives img_chr_com_00_full, the picture for an empty slot.
        /// </summary>
        const string COM_ASSET_NAME = "com_00";
        const string TRAINING_CHEER_ITEM = "img_ui_cheer_{0}";
        const string GRADE_EMBLEM = "img_ui_{0}";
        const string ZUNA_TEXTURE = "Textures/Zuna/zuna_{0}";

        public static string GetCharacterFull(string? characterSetId) => Fill(CHARACTER_FULL, characterSetId);
        public static string GetCharacterFace(string? characterSetId) => Fill(CHARACTER_FACE, characterSetId);
        public static string GetCharacterIcon(string? characterSetId) => Fill(CHARACTER_ICON, characterSetId);
        /// <summary>
        /// Returns a picture name, not a text to display; it shares its template with
        /// GetCharacterIcon but is given a character id instead of a set id.
        /// </summary>
        public static string GetCharacterName(string? characterId) => Fill(CHARACTER_ICON, characterId);
        /// <summary>
        /// Uses the template ending in _s, unlike GetEnemyCommonIcon, whose pictures end in _icon
        /// and depend on boss status and attribute instead of an id.
        /// </summary>
        public static string GetEnemyCharcterIcon(string? resourceId) => Fill(ENEMY_CARD_ICON, resourceId);
        public static string GetCardFull(string? cardId) => Fill(CARD_FULL, cardId);
        public static string GetCardFace(string? cardId) => Fill(CARD_FACE, cardId);
        public static string GetCardIcon(string? cardId) => Fill(CARD_ICON, cardId);
        public static string GetArenaIcon(string? gradeId) => Fill(ARENA_GRADE_ICON, gradeId);
        public static string GetGradeEmblem(string? gradeId) => Fill(GRADE_EMBLEM, gradeId);
        public static string GetItemIcon(string? itemId) => Fill(ITEM_ICON, itemId);
        public static string GetAbilityIcon(string? resourceId) => Fill(ABILITY_ICON, resourceId);
        public static string GetSkillIcon(string? iconResourceId) => Fill(SKILL_ICON, iconResourceId);
        public static string GetTrainingItemIcon(string? type) => Fill(TRAINING_CHEER_ITEM, type);

        /// <summary>A path among the built-in resources, not a delivered asset.</summary>
        public static string GetZunaTexture(string? id) => Fill(ZUNA_TEXTURE, id);

        public static string GetComAssetName() => COM_ASSET_NAME;
        public static string GetEmptyCharacterFull() => GetCharacterFull(COM_ASSET_NAME);
        public static string GetEmptyCharacterFace() => GetCharacterFace(COM_ASSET_NAME);

        /// <summary>
        /// These fixed icons go through GetItemIcon, so a change to the item template reaches them
        /// too; this one gives img_item_luna.
        /// </summary>
        public static string GetLunaIcon() => GetItemIcon("luna");
        public static string GetQuartzIcon() => GetItemIcon("quartz");
        public static string GetSupportPTIcon() => GetItemIcon("supportpt");
        public static string GetStoryIcon() => GetItemIcon("story");
        public static string GetSubmemberIcon() => GetItemIcon("submember");
        public static string GetVoiceIcon() => GetItemIcon("voice");

        public static string GetTeamIcon(Team team) => Fill(TEAM_ICON, team.ToString().ToLowerInvariant());
        public static string GetTeamChangeIcon(Team team) => Fill(TEAM_CHANGE_ICON, team.ToString().ToLowerInvariant());

        /// <summary>
        /// A boss gives a name starting with img_chr_bos- and any other enemy one starting with
        /// img_chr_ene-, each followed by the attribute's string and _icon.
        /// </summary>
        public static string GetEnemyCommonIcon(bool isBoss, Attribute attribute) =>
            Fill(ENEMY_COMMON_ICON, isBoss ? "bos" : "ene", attribute.GetAttributeString());
    }
}
