using System.Globalization;
using Halden;
using Network;

namespace Home.Training;

/// <summary>
/// One character's bond: "Lv." and the level, a gauge to the next level and a heart, and while she trains the time that her training
/// has left. When that reaches zero the view puts its bond away and starts her finish effect on the stage. It also plays the end of a
/// training: a heart and a light burst, then the gauge filling level by level with a burst and the new number at each level passed.
/// </summary>
public sealed partial class ImtimacyView : ComponentExtend
{
    public const int GAUGE_SE_LAYER = 13;

    static readonly Vector3 HeartBurstPosition = new(60, -362, 0), LightBurstPosition = new(0, -400, 0), LevelupBurstPosition = new(0, -440, 0);

    [Filled] public Label _intimacyLevel = null!;
    [Filled] public ProgressBar _intimacyGauge = null!;
    [Filled] public SceneObject _hart = null!;
    public Template? _completeLightPref;
    public Template? _completeHeartPref;
    public Template? _completeLevelupPref;
    [Filled] public Widget _remaindRoot = null!;
    [Filled] public Label _remaindTime = null!;
    [Filled] public CheerItemDropScreen _hoverScreen = null!;

    /// <summary>The plate behind the level and gauge, which goes with them.</summary>
    public Widget? _backing;

    static readonly Vector3 _center = new(200, 40, 0);
    Vector3 _start;
    Routine? _seCoroutine;
    bool _isFinished;
    readonly List<Puppet> _animList = [];
    Widget? _widget;

    public string characterId = "";

    public float alpha
    {
        get => widget.Alpha;
        set => widget.Alpha = value;
    }

    public Widget widget => _widget ??= Owner.GetOrAdd<Widget>();

    public bool IsFinished => _isFinished;

    public bool IsGaugeSoundPlaying => _seCoroutine is { IsDone: false };

    public IReadOnlyList<Puppet> Bursts => _animList;

    protected override void OnFirstFrame()
    {
        _start = Placement.LocalPosition;
        _remaindTime.Text = "";
        _hoverScreen.Initialize(Placement);
        _isFinished = false;
    }

    protected override void OnDisabled()
    {
        StopLoopSE();
        DestroyAnimationAll();
    }

    /// <summary>Shows that character's level and gauge, and stops her finish effect.</summary>
    public void SetData(string? characterId)
    {
        this.characterId = characterId ?? "";
        var intimacy = ZunaDataManager.GetUser().GetUserCharacter(this.characterId)?.intimacy;
        _intimacyLevel.Text = Level(intimacy);
        _intimacyGauge.Value = intimacy?.progress ?? 0;
        IntimacyActive(true);
        _remaindRoot.Owner.Active = false;
        SetEnableCheerItemDrop(false);
        StageCharacter()?.StopFinishEffect();
    }

    TrainingCharacter? StageCharacter() => TrainingCharacterManager.HasInstance ? TrainingCharacterManager.Instance.Get(characterId) : null;

    public static string Level(UserCharacterIntimacyInfo? intimacy) => "Lv." + (intimacy?.level ?? 1).ToString(CultureInfo.InvariantCulture);

    public void IntimacyActive(bool active)
    {
        _intimacyLevel.Owner.Active = active;
        _intimacyGauge.Owner.Active = active;
        _remaindRoot.Owner.Active = active;
        _hart.Active = active;
        if (_backing != null)
            _backing.Owner.Active = active;
    }

    public void SetEnableCheerItemDrop(bool enable) => _hoverScreen.Owner.Active = enable;

    public void SetFinished(bool finished) => _isFinished = finished;

    public void SetRemaind(TrainingStatus status)
    {
        _isFinished = false;
        StartRoutine(RemaindUpdate(status));
    }

    /// <summary>
    /// The countdown, checked once a frame until the training has no time left; it shows whole seconds, so its text is written
    /// anew only when another second shows.
    /// </summary>
    public IEnumerator RemaindUpdate(TrainingStatus status)
    {
        _remaindRoot.Owner.Active = true;
        ulong shown = ulong.MaxValue;
        while (!_isFinished)
        {
            yield return Wait.EndOfFrame;
            ulong remaining = status.GetRemainingTime(false);
            if (remaining / 1000 != shown)
            {
                shown = remaining / 1000;
                _remaindTime.Text = Countdown(remaining);
            }
            if (remaining != 0)
                continue;
            IntimacyActive(false);
            StageCharacter()?.StartFinisheEffect();
            _isFinished = true;
        }
    }

    /// <summary>The time left as hours, minutes and seconds; the hours count on past a day, so 25 hours reads 25 hours.</summary>
    public static string Countdown(ulong remainingMilliseconds) => TrainingHelper.Countdown(remainingMilliseconds);

    public void MoveCenter() => Placement.LocalPosition = _center;

    public void MoveStartPosition() => Placement.LocalPosition = _start;

    public void Reset()
    {
        Placement.LocalPosition = _start;
        DestroyAnimationAll();
    }

    /// <summary>One burst under the view, grown from nothing to its size in a tenth of a second and removed after its time.</summary>
    public Puppet? PlayAnimation(Template? template, Vector3 position, float existTime, int depth)
    {
        if (template == null)
            return null;
        var anim = template.Instantiate<Puppet>(Placement);
        _animList.Add(anim);
        if (depth > 0)
            anim.Depth = depth;
        anim.Placement.LocalScale = Vector3.Zero;
        anim.Placement.LocalPosition = position;
        anim.Owner.Active = true;
        anim.AnimationName = "animation";
        if (existTime >= 0)
        {
            anim.Placement.TweenScale(100, 0.1f).For(anim);
            StartRoutine(DestroyAfter(anim, existTime));
        }
        return anim;
    }

    IEnumerator DestroyAfter(Puppet anim, float seconds)
    {
        yield return Wait.Seconds(seconds);
        DestroyAnimation(anim);
    }

    public void DestroyAnimation(Puppet? anim)
    {
        if (anim == null)
            return;
        _animList.Remove(anim);
        Life.Destroy(anim.Owner);
    }

    public void DestroyAnimationAll()
    {
        foreach (var anim in _animList)
        {
            if (anim != null)
                Life.Destroy(anim.Owner);
        }
        _animList.Clear();
    }

    /// <summary>The end of a training: the two bursts, the gauge from the bond before to the bond after, and after 2 s the callback.</summary>
    public IEnumerator TrainingFinished(Action<bool>? onFinished, UserCharacterIntimacyInfo before, UserCharacterIntimacyInfo after)
    {
        PlayAnimation(_completeHeartPref, HeartBurstPosition, 3.1f, 0);
        PlayAnimation(_completeLightPref, LightBurstPosition, 4.667f, 0);
        PlayIntimacyAndLevelupAnimation(before, after);
        yield return Wait.Seconds(2);
        onFinished?.Invoke(true);
    }

    /// <summary>
    /// The gauge fills once for every level passed and then to the new progress, with a level-up burst and the next number at each
    /// level passed; the gauge sound repeats until the gauge stops. The same bond before and after moves nothing.
    /// </summary>
    public TweenSequence? PlayIntimacyAndLevelupAnimation(UserCharacterIntimacyInfo before, UserCharacterIntimacyInfo after)
    {
        if (before.exp == after.exp)
            return null;
        // One segment for each level passed, and one more to the new progress unless the new level is full; a bond that grows
        // within a full level has none.
        int segments = after.level - before.level + (after.exp < after.max ? 1 : 0);
        int level = before.level;
        var sequence = ZunaCommonAnimation.GaugeAnim(_intimacyGauge, segments, after.progress, pass =>
        {
            PlayAnimation(_completeLevelupPref, LevelupBurstPosition, 2, pass);
            level++;
            _intimacyLevel.Text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        }, after.progress != 1).WhenCompleted(StopLoopSE).WhenKilled(StopLoopSE).For(this);
        _seCoroutine = StartRoutine(PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, GAUGE_SE_LAYER));
        sequence.Play();
        return sequence;
    }

    public IEnumerator PlayLoopSE(string name, int layer)
    {
        while (true)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, name, 0, layer);
            yield return Wait.Seconds(0.1f);
        }
    }

    public void StopLoopSE()
    {
        _seCoroutine?.Stop();
        _seCoroutine = null;
    }
}

/// <summary>The three bond views of the training top, one for each frame, each at a place of its own.</summary>
public sealed partial class ImtimacyViewList : ComponentExtend
{
    static readonly Vector3[] _imtimacyPos = [new(-200, -310, 0), new(0, -240, 0), new(200, -180, 0)];

    [Filled] public List<ImtimacyView> _list = [];

    public IReadOnlyList<ImtimacyView> Views => _list;

    protected override void OnCreated()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            _list[i].Placement.LocalPosition = _imtimacyPos[Math.Min(i, _imtimacyPos.Length - 1)];
            _list[i].Owner.Active = false;
        }
    }

    public void Initialize(List<TrainingStatus>? statuses)
    {
        UpdateView(statuses);
        SetEnableCollider(false);
    }

    /// <summary>Each frame's view shows its character with her countdown, or hides when the frame holds nobody the player owns.</summary>
    public void UpdateView(List<TrainingStatus>? statuses)
    {
        var user = ZunaDataManager.GetUser();
        foreach (var status in statuses ?? [])
        {
            if (!int.TryParse(status.frameId, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame > _list.Count)
                continue;
            var view = _list[frame - 1];
            if (status.isRegistered && user.HasCharacter(status.CharacterId))
            {
                view.Owner.Active = true;
                view.SetData(status.CharacterId);
                view.SetRemaind(status);
            }
            else
                view.Owner.Active = false;
        }
    }

    public void SetEnableCollider(bool enable)
    {
        foreach (var view in _list)
            view.SetEnableCheerItemDrop(enable);
    }

    public void SetActive(bool active)
    {
        foreach (var view in _list)
            view.Owner.Active = active;
    }
}
