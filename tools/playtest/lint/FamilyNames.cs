using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;
using Names = ZunaResourceDefine;

namespace Lumivane.Playtest;

/// <summary>
/// The motions and voices that the dressing room, the lottery's presentation, the practice yard and the card screens build their names
/// of, for each keeper, dress and training motion of the tables and for the lottery's fixed acts, each with what asks for it. A screen
/// that misses one of these shows a keeper frozen, a silent reaction or, in the lottery, goes back to the title.
/// </summary>
public static class FamilyNames
{
    /// <summary>The dress reactions whose motion and two voices every keeper needs.</summary>
    static readonly DressReactionType[] Reactions =
        [DressReactionType.LOVE, DressReactionType.LIKE, DressReactionType.NORMAL, DressReactionType.HATE, DressReactionType.EMBARRASSED];

    /// <summary>The voice words of the reactions, as the dressing room fills them in.</summary>
    static readonly string[] ReactionWords = ["love", "like", "normal", "dislike", "shy"];

    /// <summary>What the character top, the story map and the card growth screens have a keeper say.</summary>
    static readonly string[] ScreenVoices = ["chrtop-01", "transit-04", "transit-06", "enhance-01", "enhance-02"];

    /// <summary>The lottery's acts: the mascot's act and voice for a single or multiple draw of each rarity type, and a single draw's loops.</summary>
    public static IEnumerable<(string Row, string Bundle)> Lottery()
    {
        const string row = "the lottery's presentation";
        foreach (bool multiple in new[] { false, true })
        {
            foreach (int type in Enumerable.Range(1, 4))
            {
                yield return (row, Names.Motion.GetGachaAnimZunaActIn(multiple, type));
                yield return (row, Names.Voice.GetGachaAnimationZunaAct(multiple, type));
            }
        }
        foreach (int type in Enumerable.Range(1, 3))
            yield return (row, Names.Motion.GetGachaAnimZunaActLp(false, type));
        foreach (var name in new[] { Names.Motion.GAHCA_ANIME_ZUNA_END_IN, Names.Motion.GAHCA_ANIME_ZUNA_END_LP, Names.Motion.GAHCA_ANIME_RARE })
            yield return (row, name);
    }

    /// <summary>The practice yard's motions that any keeper may play.</summary>
    public static IEnumerable<(string Row, string Bundle)> Training() =>
        new[] { Names.Motion.GetTrainingStretch(), Names.Motion.GetTrainingHulahoop(), Names.Motion.GetTrainingJumproop(), Names.Motion.GetTrainingKendo(),
            Names.Motion.GetTrainingYoga() }.Select(name => ("the practice yard", name));

    public static IEnumerable<(string Row, string Bundle)> Wanted(GameContent content)
    {
        foreach (var keeper in content.Rows<CharacterMasterResponseData>())
        {
            string id = keeper.character_id, row = $"character {id}";
            foreach (var type in Reactions)
                yield return (row, Names.Motion.GetDressingMotion(id, type, keeper.personality_type));
            foreach (var word in ReactionWords)
            {
                foreach (int variant in new[] { 1, 2 })
                    yield return (row, $"vo_drs_{id}_{word}-0{variant}");
            }
            foreach (var name in (string[])[Names.Motion.GetTrainingThanks(id), Names.Motion.GetTrainingFinish(id), Names.Motion.GetTrainingEnd(keeper.personality_type),
                Names.Voice.GetGachaAnimationCharacter(id), Names.Voice.GetGachaTopGreeting(id), Names.Voice.GetEndContentTop(id),
                string.Format(Names.Voice.CARD_LIMITBREAK_VOICE, id), .. ScreenVoices.Select(line => $"vo_cmn_{id}_{line}")])
                yield return (row, name);
        }
        foreach (var dress in content.Rows<DressMasterResponseData>())
        {
            if (dress.reaction_voice_id is { Length: > 0 } own)
                yield return ($"dress {dress.dress_id}", own);
            else if (dress.reaction_type == DressReactionType.SPECIAL)
                yield return ($"dress {dress.dress_id}", $"vo_drs_{dress.dress_id}_like-01");
        }
        foreach (var motion in content.Rows<TrainingMotionMasterResponseData>())
            yield return ($"training_motion {motion.character_id} {motion.training_id}", Names.Motion.GetTrainingLP(motion.training_motion_id));
        foreach (var wanted in Lottery().Concat(Training()))
            yield return wanted;
    }
}
