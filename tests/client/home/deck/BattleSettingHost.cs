using Home.BattleSetting;
using Lumivane.Playtest;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// The shared battle-setting host outside a home scene manager: no registration, header or back button; the panels start parked and
/// the first switch shows one.
/// </summary>
sealed class StandaloneBattleSettingHost : BattleSettingHost
{
    public static StandaloneBattleSettingHost Create(Placement parent) => Create<StandaloneBattleSettingHost>(parent, Ranker);

    /// <summary>"Keeper N" at place N, user "uN", with the card "ann1".</summary>
    public static BattleSettingRankInfo Ranker(int place) => new(new TowerGetRankingListResponseData
    {
        user_id = $"u{place}", name = $"Keeper {place + 1}", ranking = place + 1, score = 100000 - place,
        card = { card_id = "ann1", level = 1 },
    });

    protected override void OnStart()
    {
        SetDisplayConfig();
        foreach (var content in _contents.Values)
        {
            content.MoveContent(false);
            content.SetContentLock(true);
        }
        nothingNotiController.SetStatus(false);
        currentState = SelectState.EXPIRED;
        isSwitchable = true;
    }

    public override IEnumerator _ChangeContent(SelectState target)
    {
        if (!isSwitchable)
            yield break;
        isSwitchable = false;
        if (_contents.TryGetValue(currentState, out var current))
        {
            current.SetContentLock(true);
            current.EndTaskStart();
            yield return current.GetContentHideSequence().Play();
            current.EndTaskComplete();
            current.MoveContent(false);
        }
        var next = _contents[target];
        next.SetContentLock(true);
        yield return StartRoutine(next.SetupStart());
        currentState = target;
        next.MoveContent(true);
        yield return next.GetContentShowSequence().Play();
        next.SetupComplete();
        isSwitchable = true;
        next.SetContentLock(false);
    }
}
