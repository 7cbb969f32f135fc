using Brix;
using Game;
using GameEnum;
using Halden.Kaleo;
using Zuna.Api;

namespace Network;

/// <summary>What every battle start does with its answer before the battle scene opens.</summary>
public static partial class BattleStartHelper
{
    public static class StartResponseCallbacks
    {
        /// <summary>Until the tutorial is cleared, any quest is fought as the tutorial battle.</summary>
        public static bool OnQuestStart(QuestStartResponseDto? response)
        {
            if (response == null)
                return false;
            var info = new QuestStartInfo(response.stage_id).SetByResponse(response);
            if (!ZunaDataManager.GetUser().IsClearTutorial())
                info.situation.battleType = BattleType.TUTORIAL;
            return OnStart(info);
        }

        /// <summary>A rival that fields a card the masters do not know cannot be fought: the start is refused, which says so.</summary>
        public static bool OnArenaStart(ArenaStartResponseDto? response) =>
            response != null && QuestStartInfo.KnowsRivalCards(response)
            && OnStart(QuestStartInfo.CreateByRivalId(response.rival_id).SetByResponse(response));

        public static bool OnColosseumStart(ColosseumStartResponseDto? response)
        {
            if (response == null)
                return false;
            var info = new QuestStartInfo(response.stage_id).SetByResponse(response);
            info.situation.battleType = BattleType.COLOSSEUM;
            return OnStart(info);
        }

        /// <summary>
        /// Holds the start result for the battle scene and saves its set-up record. The services have opened the battle and charged
        /// for it, so a set-up that cannot be written (a full disk) is kept in memory, and the start's connection writes it before it
        /// ends (<see cref="WriteUnwrittenBattle"/>), where the start once failed and the battle was lost.
        /// </summary>
        public static bool OnStart(QuestStartInfo questStartInfo)
        {
            var situation = questStartInfo.situation;
            if (situation.battleType is BattleType.ARENA or BattleType.TOWER)
            {
                var settings = ZunaDataManager.GetLocalSetting();
                var bgm = situation.battleType == BattleType.TOWER ? settings.towerBGM : settings.arenaBGM;
                if (!string.IsNullOrEmpty(bgm) && BrixManager.IsAssetBundleExists(bgm))
                    situation.overrideBgm = bgm;
            }
            ZunaDataManager.Instance.UpdateQuestStart(questStartInfo);
            if (KeepUnwritten(BattleDataBuilder.Build(questStartInfo), report: true))
                EngineLog.Warning("The battle's set-up is not written yet; it is kept until there is room");
            return true;
        }

        /// <summary>The given key, or a fresh one, carrying <paramref name="keyString"/> unless that is empty.</summary>
        public static XCacheKey SimpleCacheKeyHandler(XCacheKey? key, string? keyString) => (key ?? new XCacheKey()).UpdateKey(keyString);
    }
}
