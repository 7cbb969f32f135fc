using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// The candidates of the skill being aimed, four at most in the order of their places, and for a skill of wide reach one large
/// button over them all: a tap anywhere on it names the usable candidate nearest to the finger.
/// </summary>
public sealed class BattleUITargetGroup : ComponentExtend
{
    public const int ICON_COUNT = 4;

    [Filled] public BattleUITargetIcon _iconPrefab = null!;
    [Filled] public BattleUIButtonHolder _anchors = null!;
    [Filled] public ZunaButtonBase _allTargetButton = null!;

    BattleUITargetIcon[] _icons = [];
    Action<BattleCharacterInfo>? _onSelect;
    Widget? _container;
    BattleUITargetIcon? _nearest;

    public IReadOnlyList<BattleUITargetIcon> icons => _icons;

    public float alpha
    {
        get => Container?.Alpha ?? 0;
        set
        {
            if (Container != null)
                Container.Alpha = value;
        }
    }

    Widget? Container => _container ??= Owner.Get<Widget>();

    public void Initialize(Action<BattleCharacterInfo>? onSelect)
    {
        _onSelect = onSelect;
        if (_icons.Length == 0)
        {
            _icons = new BattleUITargetIcon[ICON_COUNT];
            for (int i = 0; i < ICON_COUNT; i++)
            {
                var icon = Life.Clone(_iconPrefab, Placement);
                _anchors.RegisterButton(icon, i);
                _icons[i] = icon;
            }
        }
        for (int i = 0; i < ICON_COUNT; i++)
            _icons[i].Initialize(i, OnPress);
        _allTargetButton.onPress = OnPressAll;
        _allTargetButton.onClick = OnClickAll;
    }

    /// <summary>Fills the icons with the candidates of <paramref name="skill"/>: those it cannot reach are dim and cannot be chosen.</summary>
    public void UpdateIcon(IEnumerable<BattleCharacterInfo>? characters, BattleCharacterSkillInfo? skill)
    {
        foreach (var icon in _icons)
            icon.UpdateIcon(null, Compatibility.NONE, true);
        if (skill?.character is not { } owner)
            return;
        _allTargetButton.Owner.Active = AttachEffectManager.IsWideRangeSkill(skill);
        var candidates = (characters ?? []).OrderBy(character => character.positionIndex).ToList();
        for (int i = 0; i < ICON_COUNT && i < candidates.Count && i < _icons.Length; i++)
        {
            var candidate = candidates[i];
            bool selectable = AttachEffectManager.CanSelectSkillTarget(candidate, skill);
            var compatibility = candidate.isUser ? Compatibility.NONE : BattleUtility.GetCompatibility(BattleManager.battleType, owner, candidate);
            _icons[i].UpdateIcon(candidate, compatibility, !selectable);
        }
    }

    public void OnPress(int index)
    {
        if (_icons.GetSafe(index)?.GetCharacterInfo() is { } character)
            _onSelect?.Invoke(character);
    }

    /// <summary>
    /// Remembers the usable icon nearest to the finger; the lower index wins a tie. A press that finds none forgets any icon of an
    /// earlier press, so that a stale, now unusable icon is never reported.
    /// </summary>
    public void OnPressAll()
    {
        _nearest = null;
        if (_onSelect == null)
            return;
        var touch = WidgetInput.WorldPosition;
        float best = float.MaxValue;
        foreach (var icon in _icons)
        {
            if (icon == null || !icon.Owner.Active || icon.IsDisabled || icon.GetCharacterInfo() == null)
                continue;
            float distance = Vector3.Distance(icon.Placement.Position with { Z = 0 }, touch with { Z = 0 });
            if (distance < best)
            {
                best = distance;
                _nearest = icon;
            }
        }
    }

    public void OnClickAll()
    {
        if (_nearest != null && _onSelect != null && _nearest.GetCharacterInfo() is { } character)
            _onSelect(character);
        _nearest = null;
    }

    public void SetButtonActive(bool isActive)
    {
        foreach (var icon in _icons.Where(icon => icon != null))
        {
            icon.SetActiveCollider(isActive);
            if (isActive)
                icon.ResetButtonColor();
        }
        _allTargetButton.SetActiveCollider(isActive);
    }

    public Vector3 GetButtonPosision(int index) => _anchors.GetAnchorPosition(index);

    public Widget? GetAllTargetButtonWidget() => _allTargetButton.widget;

    public bool IsDisabledButton(int index) => index >= ICON_COUNT || _icons.GetSafe(index) is not { } icon || icon.IsDisabled;

    public int GetIconIndex(bool isUser, int index, int max) => index;
}
