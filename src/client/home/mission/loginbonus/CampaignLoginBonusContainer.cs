using GameEnum;
using Halden;
using Network;

namespace Home.Loginbonus;

/// <summary>
/// The campaign card: one of four calendars, for a campaign of 7, 10, 14 or 20 days, chosen by the campaign's reward count, filled
/// from its entry and played until it ends or is skipped.
/// </summary>
public sealed partial class CampaignLoginBonusContainer : ComponentExtend
{
    [Filled] public LoginbonusDisplay _loginDisplay = null!;
    [Filled] public CampaignLoginBonusAnimatorController _day7Animation = null!;
    [Filled] public CampaignLoginBonusAnimatorController _day10Animation = null!;
    [Filled] public CampaignLoginBonusAnimatorController _day14Animation = null!;
    [Filled] public CampaignLoginBonusAnimatorController _day20Animation = null!;

    CampaignLoginBonusAnimatorController? _target;

    public bool IsAnimating { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The calendar in use; none before the first entry.</summary>
    public CampaignLoginBonusAnimatorController? target => _target;

    CampaignLoginBonusAnimatorController[] Layouts => [_day7Animation, _day10Animation, _day14Animation, _day20Animation];

    /// <summary>The calendars start hidden; one chosen already in the frame of the container's waking stays.</summary>
    protected override void OnFirstFrame()
    {
        foreach (var layout in Layouts)
            if (layout != _target)
                layout.Owner.Active = false;
    }

    public void Initialize()
    {
        Owner.Active = true;
        IsInitialized = true;
    }

    /// <summary>Shows the calendar of the entry's length, filled with it; an entry of another kind is refused.</summary>
    public void ChangeData(LoginbonusTypeInfo info)
    {
        if (info.loginbonusType != LoginBonusType.EVENT)
        {
            EngineLog.Error("Type Error type=" + info.loginbonusType);
            return;
        }
        HideLayouts();
        _target = info.rewards.Count switch
        {
            7 => _day7Animation,
            10 => _day10Animation,
            14 => _day14Animation,
            20 => _day20Animation,
            _ => null,
        };
        if (_target == null)
        {
            EngineLog.Error($"A campaign of {info.rewards.Count} days has no calendar.");
            return;
        }
        _target.Owner.Active = true;
        _target.SetData(info);
        _loginDisplay.PlaceSkip(_target.Owner.Get<Widget>()!.Height);
    }

    public void StartAnimation()
    {
        if (_target == null)
            return;
        _target.Owner.Active = true;
        StartRoutine(Animate(_target));
    }

    IEnumerator Animate(CampaignLoginBonusAnimatorController calendar)
    {
        IsAnimating = true;
        _loginDisplay.RegisterSkipAction(() =>
        {
            IsAnimating = false;
            calendar.OnSkip();
        });
        yield return calendar.StartRoutine(calendar.Play());
        IsAnimating = false;
    }

    public void Reset()
    {
        foreach (var layout in Layouts)
            layout.Reset();
    }

    void HideLayouts()
    {
        foreach (var layout in Layouts)
            layout.Owner.Active = false;
    }
}
