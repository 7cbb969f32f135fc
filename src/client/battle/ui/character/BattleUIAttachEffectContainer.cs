/*
 * Shows a character's effects as icons drawn from a pool. AddAttachEffectIcons orders the effects
 * and passes each to AddAttachEffectIcon, which takes an idle icon or clones the prefab, then
 * files it as active or idle by whether it stayed active after SetBuff. Adding never removes icons
 * already shown, so a caller replacing the row runs ClearAll first.
 */
using Game.AttachEffect;
using Halden;
using Halden.MemorySweeper;

namespace Game;

/// <summary>A row of a character's buffs and then debuffs, each sorted by the turns they have left. Icons are kept for reuse.</summary>
public sealed class BattleUIAttachEffectContainer : ComponentExtend
{
    [Filled] public BattleUIAttachEffectIcon _iconPrefab = null!;
    public int _iconDepth;
    public float _iconScale = 1;

    readonly List<BattleUIAttachEffectIcon> _activeIconList = [];
    readonly List<BattleUIAttachEffectIcon> _inactiveIconList = [];
    /// <summary>
    /// Holds the effects that got an icon in the latest AddAttachEffectIcons call; ClearAll and
    /// direct calls of AddAttachEffectIcon leave it as it is.
    /// </summary>
    readonly List<AttachEffectBase> _visibleAttachEffectList = [];
    Grid? _gridLayout;

    public IReadOnlyList<AttachEffectBase> visibleAttachEffectList => _visibleAttachEffectList;

    Grid GridLayout => _gridLayout ??= Owner.Get<Grid>() ?? Owner.Add<Grid>();

    public void ClearAll()
    {
        foreach (var icon in _activeIconList)
        {
            // Clear deactivates the icon, which the search for an idle one requires before it can
            // be taken again.
            icon.Clear();
            _inactiveIconList.Add(icon);
        }
        _activeIconList.Clear();
    }

    /// <summary>Shows at most <paramref name="visibleLimit"/> effects; one without an icon still takes its place in the count.</summary>
    public void AddAttachEffectIcons(IEnumerable<AttachEffectBase>? attachEffets, int visibleLimit, bool autoReposition)
    {
        _visibleAttachEffectList.Clear();
        if (attachEffets != null)
        {
            var list = attachEffets.ToList();
            var buffs = list.Where(effect => !effect.isNegative).ToList();
            var debuffs = list.Where(effect => effect.isNegative).ToList();
            buffs.Sort(AttachEffectBase.SortByRemainTurnAndAttachTiming);
            debuffs.Sort(AttachEffectBase.SortByRemainTurnAndAttachTiming);
            var shown = buffs.Concat(debuffs).ToList();
            // The limit counts places, not icons: with a limit of 3 and a permanent effect in
            // second place, two icons appear and the fourth effect is not tried.
            for (int i = 0; i < visibleLimit && i < shown.Count; i++)
            {
                if (AddAttachEffectIcon(shown[i], false) is not { } icon)
                    continue;
                // A reused icon still has its former place among its siblings, so each is sent to
                // the end in turn to keep the sorted order.
                icon.Placement.SiblingIndex = int.MaxValue;
                _visibleAttachEffectList.Add(shown[i]);
            }
        }
        if (autoReposition)
            Reposition();
    }

    public BattleUIAttachEffectIcon? AddAttachEffectIcon(AttachEffectBase? attachEffect, bool autoReposition)
    {
        if (attachEffect == null || attachEffect.isPermanent)
            return null;
        var icon = _inactiveIconList.FirstOrDefault(idle => idle != null && !idle.IsActive);
        if (icon != null)
        {
            _inactiveIconList.Remove(icon);
        }
        else
        {
            if (_iconPrefab == null)
            {
                EngineLog.Error("effectIcon == null");
                return null;
            }
            icon = Life.Clone(_iconPrefab, Placement);
            // Depth and scale are set only on a fresh clone; adding the depth again on reuse would
            // raise the icon a step further each time.
            foreach (var widget in icon.Owner.GetAllInChildren<Widget>(true))
                widget.Depth += _iconDepth;
            icon.Placement.LocalScale = new Vector3(_iconScale);
        }
        icon.SetBuff(attachEffect);
        // SetBuff leaves the icon inactive when the atlas lacks its sprite; it then goes back to
        // the idle list, and null tells the caller that nothing is shown.
        if (icon.IsActive)
        {
            _activeIconList.Add(icon);
            return icon;
        }
        _inactiveIconList.Add(icon);
        return null;
    }

    public void Reposition() => GridLayout.ArrangeLater();

    protected override void OnDestroyed()
    {
        MemorySweepExtension.DestroyComponents<BattleUIAttachEffectIcon>(_activeIconList!, flag: true);
        MemorySweepExtension.DestroyComponents<BattleUIAttachEffectIcon>(_inactiveIconList!, flag: true);
        _visibleAttachEffectList.Clear();
        base.OnDestroyed();
    }
}
