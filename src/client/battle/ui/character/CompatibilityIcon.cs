using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// The mark of a strong match against the skill's owner. It pulses with the battle's shared fade on real time, so it goes on while the
/// battle is paused or sped up; every other match hides it.
/// </summary>
public sealed class CompatibilityIcon : ComponentExtend
{
    public const string SPRITE_PREFIX = "ico_compatibility_";

    Sprite? _iconSpriteCache;
    Sprite IconSprite => _iconSpriteCache ??= Owner.Get<Sprite>() ?? Owner.Add<Sprite>();

    public float alpha
    {
        get => _iconSpriteCache == null && Owner.Get<Sprite>() == null ? 0 : IconSprite.Alpha;
        set
        {
            if (Owner.Get<Sprite>() != null)
                IconSprite.Alpha = value;
        }
    }

    public void SetCompatibility(Compatibility compatibility, bool isActive)
    {
        if (compatibility != Compatibility.GOOD || !isActive)
        {
            IconSprite.IsEnabled = false;
            IsEnabled = false;
            return;
        }
        string name = BattleDefine.GetCompatibilitySpriteName(compatibility, SPRITE_PREFIX);
        bool exists = IconSprite.UsedAtlas is { } atlas && atlas.Has(name);
        if (!exists)
            EngineLog.Missing(MissingKind.Picture, name, $"The atlas of the match mark has no sprite \"{name}\".");
        IconSprite.SpriteName = name;
        IsEnabled = exists;
        IconSprite.IsEnabled = exists;
        IconSprite.Alpha = 0;
    }

    protected override void OnEnabled() => IconSprite.Alpha = 0;

    protected override void OnFrame() => IconSprite.Alpha = BattleDefine.animationCurveDefine?.GetFadeInOutLoopAlpha(false, 1) ?? 1;
}
