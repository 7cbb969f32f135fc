/// <summary>
/// The four graphs that parts play on. Each has the clip layer, whose two placeholder states take any motion's clips; the body adds
/// its idles and a breathing layer, the face its talk layer, the animal part an idle state for each character.
/// </summary>
public static class CharacterGraphs
{
    public const string BaseLayer = "Base";
    public const string IdleLayer = "Idle";
    public const string TalkSpeed = "TalkSpeed";

    /// <summary>The layer "Clip Layer": "Idle" at rest, and "Clip0" and "Clip1" holding placeholder clips of those names.</summary>
    public static AnimatorLayer ClipLayer(bool withAdditiveHook) => new(AnimatorAnimationClipPlayer.LAYER_CLIP,
    [
        new AnimatorState(AnimatorAnimationClipPlayer.STATE_IDLE),
        ClipState(AnimatorAnimationClipPlayer.STATE_CLIP[0], withAdditiveHook),
        ClipState(AnimatorAnimationClipPlayer.STATE_CLIP[1], withAdditiveHook),
    ])
    { Weight = 0 };

    static AnimatorState ClipState(string name, bool withAdditiveHook) =>
        new(name, new MotionClip(name, [])) { Hooks = withAdditiveHook ? [typeof(AnimatorClipPlayerCustomState)] : [] };

    public static AnimatorGraph Body() => new("CharacterBody",
        new AnimatorLayer(BaseLayer,
        [
            new AnimatorState("Idle1") { Transitions = [IdleWhen(2, "Idle2"), IdleWhen(3, "Idle3")] },
            new AnimatorState("Idle2") { Transitions = [IdleWhen(1, "Idle1"), IdleWhen(3, "Idle3")] },
            new AnimatorState("Idle3") { Transitions = [IdleWhen(1, "Idle1"), IdleWhen(2, "Idle2")] },
        ]),
        ClipLayer(withAdditiveHook: true),
        new AnimatorLayer(AnimatorClipPlayerCustomState.LAYER_ADDITIVE, [new AnimatorState("Breath", Breath())]) { IsAdditive = true, Weight = 0 })
    { Defaults = new Dictionary<string, float> { [ChildBodyResourceData.IdleTypeParameter] = 1 } };

    static AnimatorTransition IdleWhen(int type, string state) =>
        new(state, 0.2f) { Parameter = ChildBodyResourceData.IdleTypeParameter, Value = type };

    /// <summary>A slow breath in the chest and shoulders that one-shot motions settle into.</summary>
    static MotionClip Breath() => new("Breath",
    [
        ClipTrack.Of("J_ChrScale/J_Hip/J_Spine_1/J_Spine_2", Keyed.Euler, KeyBlend.Eased, (0, Vector3.Zero), (1.6f, new Vector3(-1.2f, 0, 0)), (3.2f, Vector3.Zero)),
        ClipTrack.Of("J_ChrScale/J_Hip/J_Spine_1/J_Spine_2/J_L_Shoulder", Keyed.Euler, KeyBlend.Eased, (0, Vector3.Zero), (1.6f, new Vector3(0, 0, 1.5f)), (3.2f, Vector3.Zero)),
        ClipTrack.Of("J_ChrScale/J_Hip/J_Spine_1/J_Spine_2/J_R_Shoulder", Keyed.Euler, KeyBlend.Eased, (0, Vector3.Zero), (1.6f, new Vector3(0, 0, -1.5f)), (3.2f, Vector3.Zero)),
    ], loops: true);

    /// <summary>The face: a neutral base, the clip layer, and above it the talk layer, one looping mouth for each talk pose.</summary>
    public static AnimatorGraph Face(TalkDefine? talk)
    {
        var talks = talk?.talks ?? [];
        var blend = talks.Select(entry => new WeightedClip(TalkLoop(entry), entry.name)).ToList();
        var defaults = talks.ToDictionary(entry => entry.name, _ => 0f);
        defaults[TalkSpeed] = 1;
        return new AnimatorGraph("CharacterFace",
            new AnimatorLayer(BaseLayer, [new AnimatorState("Neutral")]),
            ClipLayer(withAdditiveHook: false),
            new AnimatorLayer(CharacterTalkAnimator.TALK_LAYER, [new AnimatorState("Talk") { Blend = blend, SpeedParameter = TalkSpeed }]) { Weight = 0 })
        { Defaults = defaults };
    }

    /// <summary>The mouth opening to a talk pose and closing again, about four syllables a second.</summary>
    static MotionClip TalkLoop(TalkDefine.TalkData talk) => new("talk_" + talk.name,
        talk.blends.Select(blend => ClipTrack.Of(CharacterTalkAnimator.MouthMeshName, Keyed.Shape(blend.blendShape), KeyBlend.Eased,
            (0, blend.value * 15), (0.11f, blend.value * 100), (0.2f, blend.value * 55), (0.26f, blend.value * 15))), loops: true);

    public static AnimatorGraph Animal(IEnumerable<string> characterIds)
    {
        var states = new[] { "idle", ChildAnimalResourceData.FallbackState }.Concat(characterIds).Distinct().Select(id => new AnimatorState(id)).ToList();
        return new AnimatorGraph("CharacterAnimal",
            new AnimatorLayer(BaseLayer, [new AnimatorState("Neutral")]),
            ClipLayer(withAdditiveHook: false),
            new AnimatorLayer(ChildAnimalResourceData.IdleLayerName, states));
    }

    public static AnimatorGraph Simple() => new("CharacterSimple", new AnimatorLayer(BaseLayer, [new AnimatorState("Neutral")]), ClipLayer(withAdditiveHook: false));
}
