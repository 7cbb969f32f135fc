/*
 * Gives the asset names of voice clips, either as whole constants or as patterns filled with a
 * character id, a clip id or a number. Get asks the master data which voice a character has for a
 * situation, and its result goes on to GetAssetName, which puts the prefix before it. The other
 * methods hand their pattern to the outer class's Fill. Nothing here looks at whether the clip
 * exists, so a wrong or null id still gives a name.
 */
using GameEnum;

public static partial class ZunaResourceDefine
{
    /// <summary>Voice clips.</summary>
    public static class Voice
    {
        public const string PREFIX = "vo_";
        public const string MYPAGE = "vo_{0}";
        public const string OPTION_SAMPLE = "vo_bat_miy_debuf-01";
        /// <summary>
        /// The 0 before the index is literal text, so index 2 gives "start-02" but 10 would give
        /// "start-010"; the three login bonus patterns suit indexes of one digit.
        /// </summary>
        public const string LOGINBONUS_START = "vo_cmn_{0}_loginbonus-start-0{1}";
        public const string LOGINBONUS_END = "vo_cmn_{0}_loginbonus-end-0{1}";
        public const string LOGINBONUS_RESET = "vo_cmn_{0}_loginbonus-reset-0{1}";
        /// <summary>
        /// A whole name that already has its prefix: it is used as it stands, since GetAssetName
        /// would make it "vo_vo_cmn_zun_powerup-01".
        /// </summary>
        public const string ZUNA_ABILITY_START = "vo_cmn_zun_powerup-01";
        public const string ZUNA_ABILITY_SUCCESS = "vo_cmn_zun_achievement-02";
        public const string ZUNA_ABILITY_SUCCESS_LV_UP = "vo_cmn_zun_emote-03";
        public const string ZUNA_ABILITY_GREAT_SUCCESS = "vo_cmn_zun_achievement-01";
        /// <summary>
        /// Has a place for the character id, so whoever uses this constant must fill it before
        /// loading.
        /// </summary>
        public const string CARD_LIMITBREAK_VOICE = "vo_cmn_{0}_limitbreak-01";
        public const string ZUNA_PREMIUMGIFT = "vo_cmn_zun_gift-{0}";

        const string GACHA_ANIMATION_ZUNA_ACT = "vo_drs_zun_act-{0}{1}";
        const string GACHA_ANIMATION_CHARACTER = "vo_drs_{0}_get-01";
        const string GREET_GACHATOP = "vo_cmn_{0}_transit-03";
        const string ENDCONTENT_TOP = "vo_cmn_{0}_transit-02";
        const string BATTLE_RESULT_WIN = "vo_bat_{0}_win-01";
        const string BATTLE_RESULT_LOSE = "vo_bat_{0}_lose-01";
        const string TUTORIAL_CHCRACTER_INTRO = "vo_cmn_{0}_selfintro-01";
        const string TUTORIAL_CHCRACTER_TOUCH = "vo_myr_{0}_touch-01";
        const string TUTORIAL_CHCRACTER_HEAD_TOUCH = "vo_myr_{0}_touch-head-01";

        /// <summary>
        /// A null id gives the bare prefix "vo_" and no error, so a null from Get has to be caught
        /// before this call.
        /// </summary>
        public static string GetAssetName(string? voiceId) => PREFIX + voiceId;

        /// <summary>The id of the character's voice for the situation, to which <see cref="GetAssetName"/> gives the asset; null when there is none.</summary>
        public static string? Get(string? characterId, VoiceSituationType situation) =>
            ZunaDataManager.GetMaster()?.GetVoiceInfo(characterId, situation)?.voiceId;
        /// <summary>
        /// Gives the same text as GetAssetName, but through its own pattern, so a change of PREFIX
        /// has to be made in MYPAGE too.
        /// </summary>
        public static string GetMypage(string? voiceId) => Fill(MYPAGE, voiceId);
        public static string GetGachaTopGreeting(string? characterId) => Fill(GREET_GACHATOP, characterId);
        public static string GetGachaAnimationCharacter(string? characterId) => Fill(GACHA_ANIMATION_CHARACTER, characterId);
        public static string GetEndContentTop(string? characterId) => Fill(ENDCONTENT_TOP, characterId);
        public static string GetTutorialCharaIntro(string? characterId) => Fill(TUTORIAL_CHCRACTER_INTRO, characterId);
        public static string GetTutorialCharaTouch(string? characterId) => Fill(TUTORIAL_CHCRACTER_TOUCH, characterId);
        public static string GetTutorialCharaHeadTouch(string? characterId) => Fill(TUTORIAL_CHCRACTER_HEAD_TOUCH, characterId);
        public static string GetBattleResultWin(string? characterId) => Fill(BATTLE_RESULT_WIN, characterId);
        public static string GetBattleResultLose(string? characterId) => Fill(BATTLE_RESULT_LOSE, characterId);
        /// <summary>
        /// The id is the ending of the clip's name, not a character, who is fixed in the pattern;
        /// being text, it must bring any leading zero itself, as "01" for "gift-01".
        /// </summary>
        public static string GetPremiumGift(string? id) => Fill(ZUNA_PREMIUMGIFT, id);

        public static string GetLoginbonusStart(string? characterId, int index) => Fill(LOGINBONUS_START, characterId, index);
        public static string GetLoginbonusEnd(string? characterId, int index) => Fill(LOGINBONUS_END, characterId, index);
        public static string GetLoginbonusReset(string? characterId, int index) => Fill(LOGINBONUS_RESET, characterId, index);
        /// <summary>
        /// Draws a new index at each call, so a caller that needs the same clip twice must keep the
        /// returned name.
        /// </summary>
        public static string GetRandomLoginbonusEnd(string? characterId) => GetLoginbonusEnd(characterId, Rng.Shared.Range(1, 3));

        /// <summary>
        /// The two numbers stand side by side without a separator: a multiple draw with rarity 3
        /// gives "act-13", a single one "act-03".
        /// </summary>
        public static string GetGachaAnimationZunaAct(bool isMultiple, int rarityType) =>
            Fill(GACHA_ANIMATION_ZUNA_ACT, isMultiple ? 1 : 0, rarityType);
    }
}
