/*
 * Compares what the client's static helpers return with literal expected values: composed names,
 * looked-up texts, parsed enumerations and table entries. The Composed table feeds a single
 * theory, while helpers that depend on installed data or the clock have tests of their own. Those
 * first put a small table or a server time into ZunaDataManager, which is shared state, and then
 * ask. Where a lookup is meant to fail, the test drains the engine's error log and compares the
 * whole list, so an extra, missing or reordered message fails it too.
 */
using Game.AttachEffect;
using GameEnum;
using Zuna.Api;
using static ZunaResourceDefine;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Saves;

/// <summary>The names that the client composes for its assets, sprites and texts, against the delivered names they must equal.</summary>
public sealed class NameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so an engine and its log serve one
    /// case only and are disposed after it.
    /// </summary>
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The helpers run while this table is built, before the runner makes the instance and engine
    /// of a case, so a row that needs installed data or a set clock belongs in a test of its own.
    /// The rows pin fallbacks as well as plain names: the undefined values 9 and 7 give the bronze
    /// box, the "n" frame and the cat emblem. The same two true flags give the miss effect but the
    /// critical sound.
    /// </summary>
    public static TheoryData<string, string> Composed() => new()
    {
        { Image.GetEnemyCommonIcon(true, Attribute.RED), "img_chr_bos-red_icon" },
        { Image.GetEnemyCommonIcon(false, Attribute.ULTIMA), "img_chr_ene-ultima_icon" },
        { Image.GetEmptyCharacterFull(), "img_chr_com_00_full" },
        { Image.GetEmptyCharacterFace(), "img_chr_com_00_face" },
        { Image.GetLunaIcon(), "img_item_luna" },
        { Image.GetCardIcon(null), "img_card__s" },
        { Image.GetCharacterName("miy"), "img_chr_miy_icon" },
        { CharacterModel.GetWeaponResourceId("miy", 0), "chr_miy_wpn_001_01" },
        { CharacterModel.GetWeaponResourceId("miy", 12), "chr_miy_wpn_001_11" },
        { CharacterModel.GetCharacterId("miy_001"), "miy" },
        { CharacterModel.GetCharacterId("_x"), "" },
        { Motion.GetMypageZunaReactMotion(12), "mot_myr_zun_react-012_in" },
        { Motion.GetGachaAnimZunaActIn(true, 3), "mot_drs_zun_act-13_in" },
        { Motion.GetTutorialIntroMotion("miy"), "mot_scn_cmn_talk-24" },
        { Motion.GetTutorialTouchMotion("sio"), "mot_scn_cmn_talk-02_lp" },
        { Motion.GetTutorialTouchMotion("Miy"), "" },
        { Motion.GetDressingMotion("sio", DressReactionType.LOVE), "mot_drs_sio_love-01_in" },
        { Motion.GetDressingMotion("sio", DressReactionType.EMBARRASSED), "mot_drs_cmn_shy-01_lp" },
        { Motion.GetDressingMotion("sio", DressReactionType.SPECIAL), "mot_drs_sio_-01_in" },
        { Voice.GetGachaAnimationZunaAct(true, 3), "vo_drs_zun_act-13" },
        { Voice.GetLoginbonusEnd("nao", 10), "vo_cmn_nao_loginbonus-end-010" },
        { Effect.Battle.GetAttackEffectId(WeaponType.SWORD, true, true, Attribute.RED, 3), "ef_cm_damage_miss" },
        { Effect.Battle.GetAttackEffectId(WeaponType.GUN, false, false, Attribute.RED, 0), "ef_cm_damage_hit_explo_red_lv1" },
        { Effect.Battle.GetDamageCutEffect(null, 2), "ef_cm_barrier_none_lv2" },
        { Effect.Battle.GetOnceEffectId(AttachEffectType.ATK_UP, 2, 10, false), "ef_cm_attack-up_lv2" },
        { Effect.Battle.GetOnceEffectId(AttachEffectType.HEAL, 1, 10, true), "ef_cm_heal_all_lv1" },
        { Effect.Battle.GetLoopEffectId(AttachEffectType.POISON, 1, 10), "ef_cm_loop_poison_lv1" },
        { Effect.Battle.GetCyberHologramDownId(EnemyShader.CYBER_BLUE), "ef_cm_towerhologram_down_blue" },
        { Effect.Battle.GetCyberHologramUpId(EnemyShader.CYBER_GREEN_TYPE2), "ef_cm_towerhologram_up_red" },
        { Effect.Battle.GetCyberHologramDownId(EnemyShader.NONE), "ef_cm_towerhologram_down" },
        { SE.Battle.GetDamageSeId(WeaponType.SWORD, true, true, null, 3), "se_bat_critical_00" },
        { SE.Battle.GetDamageSeId(WeaponType.LANCE, false, false, Attribute.MIX, 2), "se_bat_hit_lan_00" },
        { SE.Battle.GetDamageSeId(WeaponType.GUN, false, false, Attribute.WHITE, 0), "se_bat_hit_explo_40" },
        { SE.Battle.GetDamageSeId(WeaponType.GUN, false, false, Attribute.RED, 1), "se_bat_hit_explo_10" },
        { SE.Battle.GetDamageSeId(WeaponType.GUN, false, false, Attribute.BLACK, 3), "se_bat_hit_explo_52" },
        { SE.Battle.GetDamageCutSeId(5), "se_bat_hit_cut_00" },
        { SE.Battle.GetOnceSeId(AttachEffectType.WEAKENING_RELEASE_TARGET, 1, 0, false), "" },
        { SE.Battle.GetOnceSeId(AttachEffectType.HEAL, 1, 10, false), "se_cm_heal_00" },
        { SE.Battle.GetLoopSeId(AttachEffectType.PARALYS, 2, 0), "se_bat_para_01" },
        { AttachEffectType.DEF_UP.EffectTypeToDescription(-10, true), "defense-down_all" },
        { AttachEffectType.ATK.EffectTypeToDescription(5, true), "" },
        { Attribute.MIX.GetSmallIconName(false), "ico_type__s" },
        { Attribute.GREEN.GetSmallIconName(true), "ico_type_ult_s" },
        { WeaponType.SATELLITE.GetIconName()!, "ico_weapon_satellite" },
        { WeaponType.SATELLITE.GetIconNameS()!, "weapon_satellite_s" },
        { AbilityRarity.HR.GetRarityIconName()!, "rarity_hr" },
        { ((AbilityRarity)9).GetFrameName(), "ability_frame_n" },
        { ((TreasureBoxType)9).GetDropIconName(), "img_ui_header_box-bronze" },
        { TreasureBoxType.RAINBOW.GetDropIconName(), "img_ui_header_box-rainbow" },
        { ((Team)7).GetIconName(), "img_ui_cmn_emblem-cat" },
        { Team.RABBIT.GetIconName(), "img_ui_cmn_emblem-rabbit" },
        { FriendStatus.UNRELATED.GetFriendStatusTypeIcon(), "ico_unrelated" },
        { QuestStageGrade.SSS.GetSpriteName(), "img_ui_icon_grade_sss" },
        { AbilitySortParameter.SortType.LV.GetLocalizeBase()!, "ability.sort.level" },
    };

    // Run as one case: two rows that both compose nothing would otherwise share an id, and the runner would skip one.
    [Theory]
    [MemberData(nameof(Composed), DisableDiscoveryEnumeration = true)]
    public void NamesComposeAsDelivered(string composed, string expected) => Assert.Equal(expected, composed);

    /// <summary>
    /// Only the first comma of a row separates key from text, so "t.commas,one, two, three" gives
    /// the key "t.commas" and a text that keeps its own commas and spaces.
    /// </summary>
    [Fact]
    public void ATextRowSplitsAtItsFirstCommaAndKeepsItsTextAsItStands()
    {
        ZunaDataManager.Instance.UpdateLocalization(new LocalizationMasterResponseDto
        {
            data = [new() { lang = "ja", words = ["t.commas,one, two, three", "t.nocomma", ",blank key", "t.escape,a\\nb"] }],
        });

        Assert.Equal("one, two, three", Localize.Get("t.commas"));
        // For a row without a comma the lookup answers with the key itself, not with null or an
        // exception.
        Assert.Equal("t.nocomma", Localize.Get("t.nocomma"));
        Assert.Equal("blank key", Localize.Get(""));
        // The text holds a backslash followed by the letter n, four characters in all, and the
        // lookup does not turn the pair into a line break.
        Assert.Equal("a\\nb", Localize.Get("t.escape"));
    }

    [Fact]
    public void ACharactersVoiceForASituationIsItsIdOrNothing()
    {
        // The table carries the situation as the number 9, and the lookup for SHOP below has to
        // match it.
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(
            "'voice':{'data':[{'voice_id':'cmn_sio_shop-01','character_id':'sio','situations':[{'situation':9}]}]}")));

        Assert.Equal("cmn_sio_shop-01", Voice.Get("sio", VoiceSituationType.SHOP));
        Assert.Null(Voice.Get("sio", VoiceSituationType.FRIEND));
        // A miss returns null and logs both arguments. As this is the whole log, the lookup that
        // succeeded logged nothing.
        Assert.Equal(["Voice [sio, FRIEND] Not Found."], engine.TakeErrors());
    }

    /// <summary>
    /// Both motions are chosen by the personality_type of the character's master row, so the same
    /// ids go through both helpers, together with one id that has no row.
    /// </summary>
    [Fact]
    public void ADislikeAndTheEndOfATrainingComeInTheCharactersTemper()
    {
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(
            "'character':{'data':[{'character_id':'sio','personality_type':1},{'character_id':'pop','personality_type':0}]}")));

        // Type 0 gives 03, type 1 gives 02, and the unknown character gets 01, a motion that
        // neither known type uses.
        Assert.Equal(
            ["mot_drs_cmn_dislike-03_lp", "mot_drs_cmn_dislike-02_lp", "mot_drs_cmn_dislike-01_lp"],
            new[] { "pop", "sio", "nobody" }.Select(id => Motion.GetDressingMotion(id, DressReactionType.HATE)));
        // Here type 0 gives 02 and type 1 gives 03, and the unknown character shares the motion of
        // type 0.
        Assert.Equal(
            ["mot_myr_cmn_trainingend-02_lp", "mot_myr_cmn_trainingend-03_lp", "mot_myr_cmn_trainingend-02_lp"],
            new[] { "pop", "sio", "nobody" }.Select(Motion.GetTrainingEnd));
    }

    [Fact]
    public void AFailedParseOrAnUnlabelledPointIsLoggedAndGivesTheZeroValue()
    {
        // Names are matched with their case, so "ssr" falls back to N and is logged. The number 9
        // has no TreasureBoxType name, yet it passes through as a bare cast without an error.
        Assert.Equal((Rarity.SSR, Rarity.N, (TreasureBoxType)9), (GameEnumExtend.Parse<Rarity>("SSR"), GameEnumExtend.Parse<Rarity>("ssr"),
            GameEnumExtend.Parse<TreasureBoxType>(9)));
        // The match is stricter than Enum.Parse, which trims blanks and combines comma lists: "
        // SSR" and "R, HN" both fail here. A numeric string is still accepted, so "1" gives HN and
        // leaves no message.
        Assert.Equal((Rarity.N, Rarity.N, Rarity.HN), (GameEnumExtend.Parse<Rarity>(" SSR"), GameEnumExtend.Parse<Rarity>("R, HN"),
            GameEnumExtend.Parse<Rarity>("1")));
        // The conversion goes by name. BattleTargetType has no ULTIMA, so the result is NONE and
        // the log names the target type and the value, while ONE exists in both enumerations.
        Assert.Equal(BattleTargetType.NONE, SkillEffectTarget.ULTIMA.Convert());
        Assert.Equal(BattleTargetType.ONE, SkillEffectTarget.ONE.Convert());
        Assert.Equal("", PointType.LOGIN_INTERVAL.GetLocalizeBase());
        // The messages stand in the order of the calls above, so moving an assertion means moving
        // its message.
        Assert.Equal(
            ["Enum Parse Failed! type:Rarity value:ssr", "Enum Parse Failed! type:Rarity value: SSR", "Enum Parse Failed! type:Rarity value:R, HN",
             "Enum Parse Failed! type:BattleTargetType value:ULTIMA", "not found point type : LOGIN_INTERVAL"],
            engine.TakeErrors());
    }

    // The game clock stands seven hours ahead of UTC: 22:59 UTC is still the game's night before dawn, 23:00 its morning.
    [Theory]
    [InlineData(22, 59, DayTerm.MIDNIGHT)]
    [InlineData(23, 0, DayTerm.MORNING)]
    [InlineData(10, 59, DayTerm.EVENING)]
    [InlineData(11, 0, DayTerm.NIGHT)]
    public void TheTermOfTheDayIsTheGameClocksAndDecidesATermCondition(int utcHour, int minute, DayTerm term)
    {
        // The server time is given in Unix milliseconds. Seven hours on, 10:59 UTC is 17:59, the
        // last minute of the evening, and 11:00 UTC is 18:00, when the night begins.
        ZunaDataManager.GetTimeInfo().UpdateServerTime((ulong)new DateTimeOffset(2030, 6, 15, utcHour, minute, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
        Assert.Equal(term, GameDefine.GetDayTerm());
        // Builds a condition that admits a single term, so the check can pass only if the clock
        // stands in that term.
        ConditionDayTermResponseData[] only(DayTerm one) => [new() { list = [new() { day_term = one }] }];
        Assert.True(ZunaConditionUtility.CheckCondition(only(term)));
        // The refused term must differ from the current one: NIGHT is tried against MORNING, and
        // the other terms against NIGHT.
        Assert.False(ZunaConditionUtility.CheckCondition(only(term == DayTerm.NIGHT ? DayTerm.MORNING : DayTerm.NIGHT)));
    }

    [Fact]
    public void AffinityCapsAndTermsFollowTheGameTables()
    {
        Assert.Equal((70, 20), (GameDefine.MAX_CARD_LEVEL[4][2], GameDefine.MAX_CARD_LEVEL[1][0]));
        // NORMAL gives back the attribute that was passed in. GOOD looks for a partner, which
        // BLACK has in WHITE and MIX lacks, hence the null.
        Assert.Equal<Attribute?>(Attribute.RED, GameDefine.GetAttributeByCompatibility(Attribute.RED, Compatibility.NORMAL, false));
        Assert.Equal<Attribute?>(Attribute.WHITE, GameDefine.GetAttributeByCompatibility(Attribute.BLACK, Compatibility.GOOD, true));
        Assert.Null(GameDefine.GetAttributeByCompatibility(Attribute.MIX, Compatibility.GOOD, false));
        // The same pair is asked three times: the last flag turns GOOD into NORMAL in STORY, but
        // leaves it GOOD in ARENA.
        Assert.Equal(
            (Compatibility.GOOD, Compatibility.NORMAL, Compatibility.GOOD),
            (GameDefine.GetCompatibility(Attribute.WHITE, Attribute.BLACK, BattleType.ARENA, true),
             GameDefine.GetCompatibility(Attribute.WHITE, Attribute.BLACK, BattleType.STORY, true),
             GameDefine.GetCompatibility(Attribute.WHITE, Attribute.BLACK, BattleType.STORY, false)));
        // The hours sit on the edges of the terms: 5 is still MIDNIGHT and 6 is MORNING, 17 is
        // still EVENING and 18 is NIGHT.
        Assert.Equal(
            [DayTerm.MIDNIGHT, DayTerm.MORNING, DayTerm.EVENING, DayTerm.EVENING, DayTerm.NIGHT],
            new[] { 5, 6, 16, 17, 18 }.Select(GameDefine.GetDayTerm));
        // The argument is a fallback: BIG_BOSS takes the ARENA it is given, while TOWER_BB is
        // TOWER whatever it is given here.
        Assert.Equal((BattleType.ARENA, BattleType.TOWER), (StageQuestType.BIG_BOSS.ToBattleType(BattleType.ARENA),
            StageQuestType.TOWER_BB.ToBattleType(BattleType.STORY)));
        Assert.Equal(Attribute.RED, EnemyShader.CYBER_BLUE_TYPE2.ToAttribute());
        // Cards and items have separate scales, so rarity 2 is a bronze box for a card and a
        // silver one for an item.
        Assert.Equal((TreasureBoxType.BRONZE, TreasureBoxType.SILVER), (GameEnumExtend.GetTreasureBoxTypeByCardRarity(2),
            GameEnumExtend.GetTreasureBoxTypeByItemRarity(2)));
    }
}
