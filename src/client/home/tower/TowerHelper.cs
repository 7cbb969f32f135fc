using GameEnum;
using Home.BattleSetting;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Tower;

/// <summary>The way into the tower: which tower, the player's standing in it from the server, then its story or its floors.</summary>
public static class TowerHelper
{
    /// <summary>
    /// Opens the tower of <paramref name="towerId"/>, or without an id the first tower of the master data in its enabled period: its
    /// story first when the player's status names one, then its floors. Nothing for a tower that the master data lacks or that is out
    /// of its enabled period (neither challenging nor showing its result). True when the status has been asked for.
    /// </summary>
    public static bool TrySwitchTowerTop(HomeSceneManager manager, string? towerId)
    {
        if (PickTower(towerId) is not { } tower)
            return false;
        manager.StartRoutine(_TrySwitchTowerTop(manager, tower.towerId));
        return true;
    }

    /// <summary>
    /// The tower that <see cref="TrySwitchTowerTop"/> opens: the one of the id (any id given, even an empty one), else the first of
    /// the enabled period; none when there is none or it is out of its enabled period.
    /// </summary>
    public static TowerInfo? PickTower(string? towerId)
    {
        var master = ZunaDataManager.GetMaster();
        var tower = towerId != null ? master.GetTowerInfo(towerId) : master.GetTowersInPeriod(TowerPeriodType.ENABLE).FirstOrDefault();
        return tower is { IsEnablePeriod: true } ? tower : null;
    }

    /// <summary>Asks for the player's status in the tower, then opens its story or its floors; a failed request ends here.</summary>
    public static IEnumerator _TrySwitchTowerTop(HomeSceneManager manager, string towerId)
    {
        TowerGetByTowerIdResponseDto? status = null;
        var connection = new TowerGetCurrentConnection(towerId, dto => (status = dto) != null);
        yield return connection;
        if (!connection.IsSuccess || status == null)
            yield break;
        if (string.IsNullOrEmpty(status.tower_story_id))
            _GoTowerTop(manager, status);
        else
            _GoTowerStory(manager, status);
    }

    /// <summary>The tower's floors, with the status just loaded, which the display takes in place of a request of its own.</summary>
    public static void _GoTowerTop(HomeSceneManager manager, TowerGetByTowerIdResponseDto towerStatus)
    {
        var parameter = new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto { towerId = towerStatus.tower_id });
        parameter.SetTowerDto(towerStatus);
        manager.SwitchDisplayBlack(State.TOWER_SETTING, parameter);
    }

    /// <summary>The tower's story, and then its floors, whatever the story's end.</summary>
    public static void _GoTowerStory(HomeSceneManager manager, TowerGetByTowerIdResponseDto towerStatus) =>
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.TOWER,
            StoryDataId = towerStatus.tower_story_id,
            OnScriptEnd = _ => _GoTowerTop(manager, towerStatus),
        });
}
