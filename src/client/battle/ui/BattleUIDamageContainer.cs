/*
 * Gathers the outcome of a skill on one target and turns it into pop-ups. Callers fill the lists
 * and the Has flags, then call Play, which shows numbers and a miss at once, schedules the other
 * texts through Later and clears what was registered. _ReusableInstance takes a pop-up from the
 * cache, or clones one, and enters it in the playing set; _CollectDamageInstance, passed along as
 * the completion callback, moves it back. When that set empties the container switches itself off
 * until the next Play.
 */
using Compatibility = GameEnum.Compatibility;
using ColorType = ZunaLabelColor.ColorType;
using Game.AttachEffect;
using Halden;

namespace Game;

/// <summary>
/// The pop-ups of one target: what a skill did to it is registered here, then played as a damage number with the heal above it,
/// and the result texts after them a second apart. Idle pop-ups are kept for the next time.
/// </summary>
public sealed class BattleUIDamageContainer : Component
{
    public BattleUIDamage? _damagePrefab;
    public float _resultDelayTime = 1;

    readonly Queue<BattleUIDamage> _damageCaching = new();
    readonly HashSet<BattleUIDamage> _playingDamage = [];
    readonly List<(int value, bool isCritical, Compatibility compatibility, ColorType color)> _damageData = [];
    readonly List<(int value, bool isCritical, Compatibility compatibility, ColorType color)> _healData = [];
    readonly List<(AttachEffectType type, int value, int rank)> _attachResultData = [];
    readonly HashSet<int?> _showResultCallIds = [];
    bool _exited;

    public Func<Vector3>? basePositionGetter;

    public bool HasMiss { get; set; }
    public bool HasResist { get; set; }
    public bool HasImmunityBuff { get; set; }
    public bool HasImmunityDebuff { get; set; }
    public bool HasDamageCut { get; set; }
    public bool HasImmunity => HasImmunityBuff || HasImmunityDebuff;

    public Vector3 basePosition
    {
        get => IsAlive ? Placement.Position : Vector3.Zero;
        set => Placement.Position = value with { Z = 0 };
    }

    /// <summary>Above 1.3 times speed a pop-up keeps the length in real time that it has at 1.3.</summary>
    public static float DurationAdjust(float duration)
    {
        // A 0.6 second fade at double speed becomes about 0.92 game seconds, which pass in 0.46
        // real ones, just as at 1.3.
        float scale = GameTime.Scale;
        return scale > 1.3f ? duration * scale / 1.3f : duration;
    }

    public void Prepare(int count)
    {
        // Counts idle pop-ups only; those playing come on top of the number asked for.
        while (_damageCaching.Count < count && _damagePrefab != null)
            _damageCaching.Enqueue(Create());
    }

    BattleUIDamage Create()
    {
        var damage = Life.Clone(_damagePrefab!, Placement);
        damage.Prepare();
        return damage;
    }

    public void RegisterDamage(int damage, bool isCritical, Compatibility compatibility, ColorType color)
    {
        // The sign picks the list: a damage of -30 becomes a heal of 30 and loses its match and
        // colour. Zero stays damage and is shown as 0.
        if (damage < 0)
            RegisterHeal(-damage, isCritical);
        else
            _damageData.Add((damage, isCritical, compatibility, color));
    }

    public void RegisterHeal(int heal, bool isCritical)
    {
        if (heal < 0)
            RegisterDamage(-heal, isCritical, Compatibility.NORMAL, ColorType.DAMAGE_COMMON);
        else
            _healData.Add((heal, isCritical, Compatibility.NORMAL, ColorType.DAMAGE_HEAL));
    }

    public void RegisterAttachResult(AttachEffectType type, int value, int rank) => _attachResultData.Add((type, value, rank));

    public bool IsPlayable() => HasMiss || _damageData.Count > 0 || _healData.Count > 0 || _attachResultData.Count > 0;

    /// <summary>
    /// Pop-ups still waiting out a delay count too, since they enter the set when they are
    /// reserved.
    /// </summary>
    public bool IsPlaying() => IsAlive && _playingDamage.Count > 0;

    public void UnregisterAll()
    {
        _damageData.Clear();
        _healData.Clear();
        _attachResultData.Clear();
        HasMiss = HasResist = HasImmunityBuff = HasImmunityDebuff = HasDamageCut = false;
    }

    public void UpdatePosition()
    {
        if (basePositionGetter != null)
            basePosition = basePositionGetter();
    }

    /// <summary>Shows all that is registered and forgets it.</summary>
    public void Play()
    {
        if (_damagePrefab == null)
        {
            UnregisterAll();
            return;
        }
        Owner.Active = true;
        float h = _PlayNumberLabel(true, _damageData, 0);
        h += _PlayNumberLabel(false, _healData, h);
        // Texts wait only if a number is on show. This is fixed before the miss adds its height,
        // so a miss alone delays nothing.
        float d = h > 0 ? _resultDelayTime : 0;
        // Immunity suppresses the miss text, and so does a resist unless there is a damage number
        // as well.
        if (HasMiss && !HasImmunity && (!HasResist || _damageData.Count > 0))
        {
            var miss = _ReusableInstance(h)!;
            miss.ShowMiss(_CollectDamageInstance);
            h += miss.ContentsHeight;
        }
        if (HasResist && _attachResultData.Count == 0 && !HasImmunity)
        {
            var resist = _ReusableInstance(0)!;
            Later(DurationAdjust(d), () => resist.ShowResist(_CollectDamageInstance));
        }
        if (HasImmunity && _attachResultData.Count == 0)
        {
            var immunity = _ReusableInstance(h)!;
            // Copied because UnregisterAll clears the flags before the delayed call reads them.
            bool buff = HasImmunityBuff;
            Later(DurationAdjust(d), () => immunity.ShowImmunity(buff, _CollectDamageInstance));
        }
        if (_attachResultData.Count > 0)
        {
            CancelDelay();
            for (int i = 0; i < _attachResultData.Count; i++)
            {
                var (type, value, rank) = _attachResultData[i];
                // Reserved now and not when the delay ends, so that the playing set cannot empty
                // and switch the container off between two texts.
                var popup = _ReusableInstance(0)!;
                // At normal speed with the default delay, three results start at 1, 2 and 3
                // seconds after a number, or at 0, 1 and 2 without one.
                Later(DurationAdjust(d + i * _resultDelayTime), () => popup.ShowAttachResult(type, value, rank, _CollectDamageInstance));
            }
        }
        UnregisterAll();
    }

    void Later(float delay, Action action)
    {
        int? id = null;
        id = DelayCaller.DelayCall(this, delay, () =>
        {
            _showResultCallIds.Remove(id);
            action();
        });
        _showResultCallIds.Add(id);
    }

    /// <summary>One number for all the entries: their sum, critical if any was, in the strongest match any had.</summary>
    float _PlayNumberLabel(bool isDamage, List<(int value, bool isCritical, Compatibility compatibility, ColorType color)> entries, float offset)
    {
        if (entries.Count == 0)
            return 0;
        int total = entries.Sum(entry => entry.value);
        bool critical = entries.Any(entry => entry.isCritical);
        // GOOD outranks BAD, and BAD outranks NORMAL: 100 at NORMAL and a critical 50 at GOOD give
        // one critical 150 at GOOD. The colour is that of the first entry.
        var compatibility = entries.Any(entry => entry.compatibility == Compatibility.GOOD) ? Compatibility.GOOD
            : entries.Any(entry => entry.compatibility == Compatibility.BAD) ? Compatibility.BAD : Compatibility.NORMAL;
        var popup = _ReusableInstance(offset);
        if (popup == null)
            return 0;
        if (isDamage)
            popup.ShowDamage(total, critical, HasMiss, compatibility, entries[0].color, _CollectDamageInstance);
        else
            popup.ShowHeal(total, critical, HasMiss, compatibility, _CollectDamageInstance);
        return popup.ContentsHeight;
    }

    BattleUIDamage? _ReusableInstance(float offset)
    {
        if (_damagePrefab == null)
            return null;
        BattleUIDamage? popup = null;
        // Cached entries that have become null are dropped until a usable one turns up.
        while (popup == null && _damageCaching.Count > 0)
            popup = _damageCaching.Dequeue().OrNull();
        popup ??= Create();
        _playingDamage.Add(popup);
        // Has to precede the Show call, which takes this Y as its resting height. After a number
        // 40 high the next pop-up rests at -70 instead of -110.
        popup.Placement.LocalPosition = new Vector3(0, offset - 110, 0);
        return popup;
    }

    void _CollectDamageInstance(BattleUIDamage popup)
    {
        if (popup.OrNull() == null)
            return;
        _playingDamage.Remove(popup);
        _damageCaching.Enqueue(popup);
        if (_playingDamage.Count == 0)
            Owner.Active = false;
    }

    public void CancelDelay()
    {
        if (!DelayCaller.HasInstance)
            return;
        foreach (var id in _showResultCallIds)
            DelayCaller.CancelCall(id);
        _showResultCallIds.Clear();
    }

    protected override void OnFrame() => UpdatePosition();

    protected override void OnAppQuit() => _exited = true;

    /// <summary>Puts the pop-ups in use back in the pool, but not while the game quits and takes everything down.</summary>
    protected override void OnDisabled()
    {
        if (_exited)
            return;
        foreach (var popup in _playingDamage)
        {
            if (popup.OrNull() == null)
                continue;
            // This does not run the pop-up's callback, so the set is not changed while the loop
            // walks it.
            popup.Owner.Active = false;
            _damageCaching.Enqueue(popup);
        }
        _playingDamage.Clear();
    }
}
