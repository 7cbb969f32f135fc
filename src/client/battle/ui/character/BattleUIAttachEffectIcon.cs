using Game.AttachEffect;
using Halden;

namespace Game;

/// <summary>One buff or debuff: its icon and the turns or uses it has left.</summary>
public sealed class BattleUIAttachEffectIcon : ComponentExtend
{
    [Filled] public Sprite _iconSprite = null!;
    [Filled] public Label _turnLabel = null!;

    HashSet<string>? _spriteNameSetCache;

    HashSet<string> _SpriteNameSet => _spriteNameSetCache ??= [.. _iconSprite.UsedAtlas?.Names ?? []];

    public bool IsActive
    {
        get => IsAlive && Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>Shows the effect; one whose icon the atlas lacks clears the icon instead, and is reported.</summary>
    public void SetBuff(AttachEffectBase attachEffect)
    {
        string name = attachEffect.GetIconName();
        if (!_SpriteNameSet.Contains(name))
        {
            EngineLog.Missing(MissingKind.Picture, name, $"The atlas of the buff icons has no sprite \"{name}\".");
            Clear();
            return;
        }
        _iconSprite.SpriteName = name;
        _turnLabel.Text = RemainCount(attachEffect.remainTurn, attachEffect.remainUseCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _iconSprite.Owner.Active = true;
        Owner.Active = true;
    }

    /// <summary>The smaller of turns and uses when both count, else whichever does, else 0.</summary>
    public static int RemainCount(int remainTurn, int remainUseCount) =>
        remainTurn >= 1 && remainUseCount >= 1 ? Math.Min(remainTurn, remainUseCount)
        : remainTurn > 0 ? remainTurn
        : remainUseCount > 0 ? remainUseCount
        : 0;

    public void Clear()
    {
        _iconSprite.SpriteName = "";
        _turnLabel.Text = "";
        _iconSprite.Owner.Active = false;
        Owner.Active = false;
    }
}
