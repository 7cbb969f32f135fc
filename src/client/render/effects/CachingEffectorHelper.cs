/// <summary>Turns effect definitions into what the pool needs, and plays them through it.</summary>
public static class CachingEffectorHelper
{
    public static CachingEffect? PlayEffectDefine(EffectDefine? define) => PlayEffectDefine(define, new CachingEffect.PlayArgs());

    public static CachingEffect? PlayEffectDefine(EffectDefine? define, Placement? container) =>
        PlayEffectDefine(define, CreatePlayArgsFrom(define, container, false));

    /// <summary>Pools the definition's template under the template's name and plays it.</summary>
    public static CachingEffect? PlayEffectDefine(EffectDefine? define, CachingEffect.PlayArgs? playArgs)
    {
        if (define == null || define.prefab == null)
        {
            EngineLog.Error("(define == null) || (define.prefab == null)");
            return null;
        }
        var id = define.prefab.Name;
        var effector = CachingEffector.Instance;
        if (!effector.Prepare(id, define.prefab, 1, CreateEffectPreInitializeArgsFrom(define), CreateEffectPostInitializeArgsFrom(define)))
        {
            EngineLog.Error("prepared == false");
            return null;
        }
        return effector.Play(id, playArgs);
    }

    /// <summary>The definition's placement under the container, or under its named node there when asked to search.</summary>
    public static CachingEffect.PlayArgs CreatePlayArgsFrom(EffectDefine? define, Placement? container, bool autoSearchBone)
    {
        if (define == null)
            return new CachingEffect.PlayArgs(container);
        var args = _CreatePlayArgs(define);
        args.targetBoneTransform = container;
        if (autoSearchBone && !string.IsNullOrEmpty(define.container) && _FindTransformByName(container, define.container) is { } bone)
            args.targetBoneTransform = bone;
        return args;
    }

    public static CachingEffect? PlayEffectDefine(EffectDefine? define, CharacterModelController? character) =>
        PlayEffectDefine(define, CreatePlayArgsFrom(define, character, true));

    /// <summary>The definition's placement under the character, or under its bone of the definition's node when asked to search.</summary>
    public static CachingEffect.PlayArgs CreatePlayArgsFrom(EffectDefine? define, CharacterModelController? character, bool autoSearchBone)
    {
        var node = character == null ? null : character.Placement;
        if (define == null)
            return new CachingEffect.PlayArgs(node);
        var args = _CreatePlayArgs(define);
        args.targetBoneTransform = node;
        if (autoSearchBone && !string.IsNullOrEmpty(define.container) && _FindModelBoneTransformByName(character, define.container) is { } bone)
            args.targetBoneTransform = bone;
        return args;
    }

    /// <summary>The character's bone of that name, else a node of that name below it; the character itself for no name.</summary>
    public static Placement? _FindModelBoneTransformByName(CharacterModelController? character, string name)
    {
        if (character == null)
            return null;
        if (string.IsNullOrEmpty(name))
            return character.Placement;
        return character.GetBoneTransformByBoneName(name) ?? _FindTransformByName(character.Placement, name);
    }

    public static CachingEffect.PreInitializeArgs CreateEffectPreInitializeArgsFrom(EffectDefine? define) =>
        new() { ResourceSpaceId = define?.prefab is { } prefab && prefab != null ? prefab.InstanceId : 0 };

    public static CachingEffect.PostInitializeArgs CreateEffectPostInitializeArgsFrom(EffectDefine? define) =>
        new() { IsLossyScaleCustomForParticles = define != null && define.isLossyScaleCustom };

    public static CachingEffect.PlayArgs _CreatePlayArgs(EffectDefine? define)
    {
        var args = new CachingEffect.PlayArgs();
        if (define == null)
            return args;
        args.deadTime = 0;
        args.color = define.color;
        args.localPosition = define.position;
        args.localRotation = define.rotation;
        args.scale = define.scale;
        args.scaleMode = define.scaleMode;
        return args;
    }

    /// <summary>The first node of that name, depth first with the root first, inactive ones included.</summary>
    public static Placement? _FindTransformByName(Placement? root, string name)
    {
        if (root == null)
            return null;
        return root.Owner.Subtree().FirstOrDefault(node => node.Name == name)?.Placement;
    }
}
