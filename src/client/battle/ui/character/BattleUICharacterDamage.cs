using System.Globalization;
using Halden;
using Theme;
using static Theme.Kit;

namespace Game;

/// <summary>
/// A small number over one character that follows its model: the change of its health since the last blow, popping in large,
/// settling and floating off, in the damage colours for a loss and the heal colours for a gain.
/// </summary>
public sealed class BattleUICharacterDamage : ComponentExtend
{
    public ZunaLabelColor.ColorType _damageFont = ZunaLabelColor.ColorType.DAMAGE_COMMON;
    public ZunaLabelColor.ColorType _healFont = ZunaLabelColor.ColorType.DAMAGE_HEAL;
    [Filled] public Label _damageLabel = null!;

    BattleCharacterInfo? _targetCharacterInfo;
    Tween? _sequence;
    Vector3 _damageNumInitPos;
    Widget? _widget;

    Widget Root => _widget ??= Owner.GetOrAdd<Widget>();

    protected override void OnFirstFrame()
    {
        _damageNumInitPos = _damageLabel.Placement.LocalPosition;
        _widget = Owner.GetOrAdd<Widget>();
        Owner.Active = false;
    }

    protected override void OnFrame()
    {
        if (_targetCharacterInfo is not { } target)
            return;
        var place = BattleDefine.GetCharacter2DPosition(target.modelIndex, target.isUser, true, target.isBigBossChild);
        Placement.LocalPosition = new Vector3(place.X, place.Y, 0);
    }

    /// <summary>Shows how much the character's health changed with the last blow, then fades and lets the character go.</summary>
    public void Show(BattleCharacterInfo info)
    {
        _targetCharacterInfo = info;
        Owner.Active = true;
        Root.Alpha = 0;
        Tween.KillFor(Root);
        Tween.Sequence().For(Root)
            .Then(Root.TweenAlpha(1, 0.2f))
            .ThenCall(() => ShowDamage(info.currentHp - info.prevHp))
            .ThenWait(1)
            .Then(Root.TweenAlpha(0, 0.2f))
            .ThenCall(() =>
            {
                _targetCharacterInfo = null;
                Owner.Active = false;
            });
    }

    public void ShowDamage(int number)
    {
        _damageLabel.Text = number.ToString(CultureInfo.InvariantCulture);
        ZunaLabelColor.UpdateLabelColor(_damageLabel, number < 1 ? _damageFont : _healFont, false);
        _sequence?.Kill();
        Placement.LocalScale = new Vector3(1.3f);
        _damageLabel.Alpha = 0;
        _damageLabel.Placement.LocalPosition = _damageNumInitPos;
        _sequence = Tween.Sequence().For(this)
            .Then(Placement.TweenScale(1, 0.05f))
            .With(_damageLabel.TweenAlpha(1, 0.05f))
            .ThenWait(0.5f)
            .Then(_damageLabel.Placement.TweenLocalY(_damageNumInitPos.Y + 15, 0.1f))
            .With(_damageLabel.TweenAlpha(0, 0.05f));
    }

    /// <summary>The gauge is the character widget's own; this number shows none.</summary>
    public void ShowGage(BattleCharacterInfo info) { }

    internal static BattleUICharacterDamage Build()
    {
        var box = Box(160, 60, nameof(BattleUICharacterDamage));
        var damage = box.Owner.Add<BattleUICharacterDamage>();
        damage._damageLabel = Text(TextStyle.Heading, "", 160, align: TextAlign.Centre, name: "DamageLabel");
        box.Holding(damage._damageLabel);
        return damage;
    }
}
