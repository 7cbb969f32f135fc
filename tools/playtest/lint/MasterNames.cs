using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Zuna.Api;
using Names = ZunaResourceDefine;

namespace Lumivane.Playtest;

/// <summary>The bundles that rows of the master tables and of the server's enemies name, each with the row that names it.</summary>
public static class MasterNames
{
    /// <summary>
    /// The rows that leave out a name that the client needs: a dress without an icon shows an empty square wherever it is listed or
    /// given, with an error in the log.
    /// </summary>
    public static IEnumerable<string> Unnamed(IEnumerable<DressMasterResponseData> dresses) =>
        dresses.Where(dress => dress.resource_icon_id is not { Length: > 0 }).Select(dress => $"dress {dress.dress_id}: names no icon");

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
            // Her pictures are named by her asset id (the battle's icon by her set id, which is the same), her motions by her id.
            string id = keeper.character_id, asset = Network.CharacterInfo.AssetIdOf(id);
            foreach (var name in new[] { Names.Image.GetCharacterFull(asset), Names.Image.GetCharacterFace(asset), Names.Image.GetCharacterIcon(asset),
                Names.Image.GetCharacterIcon(keeper.character_set_id), Names.Motion.GetBattleCharacterMotionSet(id), Names.Motion.GetBattleWin(id),
                Names.Motion.GetBattleLose(id), Names.Motion.GetHomeIdleMotion(id) })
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
        foreach (var dress in content.Rows<DressMasterResponseData>())
        {
            foreach (var name in new[] { dress.resource_id, dress.resource_icon_id }.Where(name => name is { Length: > 0 }))
                yield return ($"dress {dress.dress_id}", name);
        }
        foreach (var area in content.Rows<AreaMasterResponseData>())
        {
            foreach (var name in new[] { area.background, area.stage_background }.Where(name => name is { Length: > 0 }))
                yield return ($"area {area.area_id}", name);
        }
        foreach (var stage in content.Rows<StageMasterResponseData>().Where(stage => stage.background is { Length: > 0 }))
            yield return ($"stage {stage.stage_id}", stage.background);
        // A grade's badge stands beside a supporter's name and above the grade won; without it the place is empty, with no word.
        foreach (var grade in content.Rows<GradeMasterResponseData>())
            yield return ($"grade {grade.grade_id}", Names.Image.GetArenaIcon(grade.grade_id));
        foreach (var music in content.Rows<BgmMasterResponseData>())
            yield return ($"bgm {music.bgm_id}", music.resource_id);
        foreach (var room in content.Rows<MypageBackgroundMasterResponseData>())
            yield return ($"mypage_background {room.mypage_background_id}", room.resource_id);
        // The server's enemies travel in the battle's start; a body, motion set or icon that is missing falls back without a word.
        foreach (var group in content.Server<EnemyGroupRow>())
        {
            foreach (var model in group.enemies.Select(enemy => enemy.Model))
            {
                foreach (var part in model.resource_ids ?? [])
                    yield return ($"enemy_group {group.enemy_group_set_id}", part);
                yield return ($"enemy_group {group.enemy_group_set_id}", Names.Motion.GetBattleCharacterMotionSet(model.motion_set_id));
                yield return ($"enemy_group {group.enemy_group_set_id}", Names.Image.GetEnemyCharcterIcon(model.resource_icon));
            }
        }
    }
}
