using Lumivane.Server.Host;
using Zuna.Api;
using Names = ZunaResourceDefine;

namespace Lumivane.Playtest;

/// <summary>The bundles that rows of the master tables name by their ids, each with the row that names it.</summary>
public static class MasterNames
{
    public static IEnumerable<(string Row, string Bundle)> Wanted(GameContent content)
    {
        foreach (var card in content.Rows<CardMasterResponseData>())
        {
            foreach (var picture in new[] { Names.Image.GetCardFull(card.card_id), Names.Image.GetCardFace(card.card_id), Names.Image.GetCardIcon(card.card_id) })
                yield return ($"card {card.card_id}", picture);
            yield return ($"card {card.card_id}", Names.CharacterModel.GetWeaponResourceId(card.character_id, card.rarity));
        }
        foreach (var keeper in content.Rows<CharacterMasterResponseData>())
        {
            string set = keeper.character_set_id;
            foreach (var name in new[] { Names.Image.GetCharacterFull(set), Names.Image.GetCharacterFace(set), Names.Image.GetCharacterIcon(set),
                Names.Motion.GetBattleCharacterMotionSet(set), Names.Motion.GetBattleWin(set), Names.Motion.GetBattleLose(set),
                Names.Motion.GetHomeIdleMotion(keeper.character_id) })
                yield return ($"character {keeper.character_id}", name);
        }
        foreach (var motion in content.Rows<MypageIdleMotionMasterResponseData>())
            yield return ($"mypage_idle_motion {motion.mypage_idle_motion_id}", Names.Motion.GetMypageMotion(motion.mypage_idle_motion_id));
        foreach (var motion in content.Rows<MypageReactionMotionMasterResponseData>())
            yield return ($"mypage_reaction_motion {motion.mypage_reaction_motion_id}", Names.Motion.GetMypageMotion(motion.mypage_reaction_motion_id));
        foreach (var motion in content.Rows<MypageLoginMotionMasterResponseData>())
            yield return ($"mypage_login_motion {motion.mypage_login_motion_id}", Names.Motion.GetMypageMotion(motion.mypage_login_motion_id));
        foreach (var voice in content.Rows<VoiceMasterResponseData>())
            yield return ($"voice {voice.voice_id}", Names.Voice.GetAssetName(voice.voice_id));
        foreach (var skill in content.Rows<SkillMasterResponseData>().Where(skill => skill.resource_id is { Length: > 0 }))
            yield return ($"skill {skill.skill_id}", Names.Motion.GetBattleSkill(skill.resource_id));
    }
}
