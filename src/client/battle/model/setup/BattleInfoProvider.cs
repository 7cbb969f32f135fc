using Halden;

namespace Game;

/// <summary>The battle scene's loader of the resume files, which tells a new battle from a resumed one.</summary>
public sealed class BattleInfoProvider : ComponentExtend
{
    /// <summary>Null until loaded, and when there was nothing to load.</summary>
    public BattleInfo? Info { get; private set; }
    public bool IsResumeBattle { get; private set; }

    /// <summary>Loads in its first step. A running state left from another battle is not played on: the battle starts afresh.</summary>
    public IEnumerator BuildBattleDataCoroutine()
    {
        if (ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData))
        {
            IsResumeBattle = fixedData!.isInitialized;
            Info = executeData != null && executeData.CheckToken(fixedData.token)
                ? new BattleInfo(fixedData, executeData)
                : new BattleInfo(fixedData);
            fixedData.isInitialized = true;
            if (!IsResumeBattle)
            {
                Info.SaveFixedData();
                ZunaDataManager.Instance.UpdateQuestStart(null);
            }
        }
        else
        {
            ZunaDataManager.Instance.UpdateQuestStart(null);
            ZunaErrorUtility.CreateBackTitleWindowWithContactButton(
                Localize.Get("error_battle_save_data_not_found.title"), Localize.Get("error_battle_save_data_not_found.message"));
            LoggerManager.logger.Log("バトルデータが見つからない");
            using (LoggerManager.StartEncrypt())
                LoggerManager.logger.Log(ZunaDataManager.ReadSavedPlainString<BattleFixedData>());
        }
        yield break;
    }
}
