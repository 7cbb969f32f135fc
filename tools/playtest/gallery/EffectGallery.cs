/*
 * Steps through sixteen shows of battle effects and camera post effects, moving on with each press
 * of Next. Build lays out the widgets; the first frame then sets the camera, the marks and the
 * stage, and Prepare waits for the update and the stage before it shows step 0. Show names a step
 * and runs it, and the slower steps put up a waiting caption that a routine or callback replaces
 * later. Steps share the camera, the quality setting and the still picture, so one may undo what
 * an earlier one left.
 */
using Halden;
using Lumivane.Engine.Animation;
using Theme;
using static Theme.Kit;
using Cut = ZunaResourceDefine.Effect.Battle;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The battle's effects and the camera's post effects over the hill path: hits, bursts, buffs, ailments, barriers and healing played
/// through the pool at the fighters' places; then a stage motion whose events launch an effect, play a sound and shake the view;
/// then the post effects one by one, the low quality, a frozen capture, and the one-eyed and stereo views.
/// </summary>
sealed class EffectGallery : Component
{
    const string Stage = "bg_1510_yajuhansho";
    const string Set = ZunaResourceDefine.Effect.Battle.BATTLE_EFFECT_SET_NAME;

    /// <summary>Where the enemies and the allies stand.</summary>
    static readonly Vector3[] Marks = [new(-1.6f, 0, 2.3f), new(0, 0, 2.3f), new(1.6f, 0, 2.3f), new(-0.9f, 0, -1.2f), new(0.9f, 0, -1.2f)];

    /// <summary>
    /// Run takes the gallery as an argument because the steps are static and have no instance to
    /// capture.
    /// </summary>
    sealed record Step(string Caption, Action<EffectGallery> Run);

    /// <summary>
    /// The order matters. Low quality clears the fake depth of field set just before it, the frozen
    /// capture puts the high quality back, and the two VR steps take down the still. A step put in
    /// between inherits whatever its predecessor left, as Show resets just the effects, the VR mode
    /// and the caption.
    /// </summary>
    static readonly Step[] Steps =
    [
        new("Slash, blow, critical and a miss", g => g.Play(0.12f, "ef_cm_damage_hit_slash", "ef_cm_damage_hit_blow", "ef_cm_damage_hit_slash_critical", "ef_cm_damage_miss", "ef_cm_damage_hit_blow_critical")),
        new("Bursts of the five attributes", g => g.Play(0.15f, "ef_cm_damage_hit_explo_red_lv3", "ef_cm_damage_hit_explo_blue_lv3", "ef_cm_damage_hit_explo_green_lv3", "ef_cm_damage_hit_explo_black_lv3", "ef_cm_damage_hit_explo_white_lv3")),
        new("Rising and falling", g => g.Play(0.4f, "ef_cm_attack-up_lv2", "ef_cm_defense-down_lv2", "ef_cm_speed-up_lv3", "ef_cm_heal_lv2", "ef_cm_barrier_none_lv2")),
        new("Ailments that linger", g => g.Play(1.2f, "ef_cm_loop_poison_lv1", "ef_cm_loop_sleep_lv1", "ef_cm_loop_paralysis_lv1", "ef_cm_loop_confusion_lv1", "ef_cm_loop_buff")),
        new("A revival and a break", g => g.Play(0.35f, "ef_cm_revival_continue", "ef_bos_break_00", "ef_cm_changelight", "ef_cm_atk_up_by_buff", "ef_cm_loop_debuff")),
        new("The attributes' cut-ins over the interface", g => g.PlayCutIns(Cut.SKILL_CUTIN_RED, Cut.SKILL_CUTIN_BLUE, Cut.SKILL_CUTIN_GREEN, Cut.SKILL_CUTIN_WHITE, Cut.SKILL_CUTIN_BLACK, Cut.SKILL_CUTIN_ULTIMA)),
        new("The kinds' cut-ins over the interface", g => g.PlayCutIns(Cut.SKILL_CUTIN_BUFF, Cut.SKILL_CUTIN_DEBUFF, Cut.SKILL_CUTIN_AILMENT, Cut.SKILL_CUTIN_HEAL)),
        new("Attacks that grow from a state", g => g.Play(0.3f, "ef_cm_atk_up_by_buff", "ef_cm_atk_up_by_debuff", "ef_cm_atk_up_by_ailment", "ef_cm_hit_up_04", "ef_cm_attack-up_lv3")),
        new("A clip launches an effect, a sound and a shake", g => g.PlayStageMotion()),
        new("No post effects", g => g.Post(useCollect: false, fakeDof: 0)),
        new("The colour grade", g => g.Post(useCollect: true, fakeDof: 0)),
        new("A fake depth of field", g => g.Post(useCollect: false, fakeDof: 1)),
        new("Low quality", g => g.Quality(ZunaQualityManager.Quality.LOW)),
        new("A frozen capture", g => g.Freeze()),
        new("One eye, turned by the device", g => g.Vr(GameCameraController.VRMode.SIMPLE)),
        new("Both eyes, for a viewer", g => g.Vr(GameCameraController.VRMode.FULL)),
    ];

    [Filled] Label caption = null!;
    [Filled] Picture view = null!;
    [Filled] Picture still = null!;
    StageController stage = null!;
    readonly List<SceneObject> marks = [];
    /// <summary>
    /// Index of the current step in Steps. It starts at -1, so that shown + 1 is 0 before any step
    /// has run.
    /// </summary>
    int shown = -1;

    [Scene("EffectGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = Brix.SetupHelper.Instance;
        _ = SoundManager.Instance;
        var gallery = root.Owner.Add<EffectGallery>();
        gallery.view = Place(Make("View", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -10 }), root);
        gallery.view.Owner.Add<UIGameCameraMainTexture>();
        gallery.view.Owner.Add<ShakeEffect>();
        // Depth -9 puts the still over the live view at -10, so it hides the view while it shows a
        // capture.
        gallery.still = Place(Make("Still", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -9 }), root);
        gallery.still.Owner.Add<UIGameCameraCapturedTexture>();
        gallery.caption = Place(Text(TextStyle.Name, "Loading", width: 600, align: TextAlign.Centre, name: "Caption").At(0, 520), root);
        // The cut-ins play under it and take its layer, as they take the band's in a battle.
        gallery.caption.Owner.Layer = InterfaceRoot.DefaultLayer;
        var next = Place(Button(ButtonStyle.Primary, ButtonSize.Normal, "Next", width: 260).At(-150, -500), root);
        PointerListener.On(next.Owner).Clicked = _ => gallery.Show(gallery.shown + 1);
    }

    static T Place<T>(T widget, InterfaceRoot root) where T : Widget
    {
        widget.Placement.SetParent(root.Placement, keepWorld: false);
        return widget;
    }

    protected override void OnFirstFrame()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(5.5f, 2.4f, -7.5f);
        // The direction runs from the camera to the point (0, 1, 1.2), here (-5.5, -1.4, 8.7), so
        // basePosition has to be set first.
        rig.baseRotation = Rotations.Look(new Vector3(0, 1, 1.2f) - rig.basePosition);
        rig.SetFOV(30);
        foreach (var at in Marks)
            marks.Add(new SceneObject("Mark") { Layer = LayerDefine.Main, Placement = { Position = at } });
        stage = StageController.Create(null);
        StartRoutine(Prepare());
    }

    IEnumerator Prepare()
    {
        while (!Brix.SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        bool loaded = false;
        stage.LoadStage(Stage, _ =>
        {
            // A node for the stage motion's effect, in place before the stage's receiver maps its nodes.
            new SceneObject("EventMark", stage.Placement) { Layer = LayerDefine.Main }.Placement.LocalPosition = new Vector3(0, 1, 2.3f);
            loaded = true;
        });
        while (!loaded)
            yield return null;
        Show(0);
    }

    /// <summary>
    /// Wraps round, so index 16, one past the last step, shows step 0 again. The caption is set
    /// before the step runs, because several steps replace it at once with a waiting text of their
    /// own.
    /// </summary>
    void Show(int index)
    {
        shown = index % Steps.Length;
        var step = Steps[shown];
        CachingEffector.Instance.StopAll();
        // Brings the camera out of a VR step, so that each step starts from NONE.
        if (GameCameraController.Instance.GetVRMode() != GameCameraController.VRMode.NONE)
            GameCameraController.Instance.SetVRMode(GameCameraController.VRMode.NONE);
        caption.Text = step.Caption;
        step.Run(this);
    }

    /// <summary>
    /// Plays each id at the mark of the same index and restores the caption shotAfter seconds after
    /// the last of them has reported back. Pass no more ids than there are marks: waiting starts at
    /// the number of ids, and it reaches zero only if each one gets played.
    /// </summary>
    void Play(float shotAfter, params string[] ids)
    {
        caption.Text = "Playing";
        int waiting = ids.Length;
        for (int i = 0; i < ids.Length && i < marks.Count; i++)
        {
            // Copied for each turn of the loop, because the callbacks may run later and a for loop
            // shares one i among them.
            var (id, mark) = (ids[i], marks[i].Placement);
            var effector = CachingAssetBundleEffector.Instance;
            // A bare template in a bundle of its own (a big boss's break) plays by its id, as the battle plays it.
            if (Game.BattleUtility.GetEffectAssetBundleName(id) == id)
            {
                effector.PrepareByEffectId(id, id, _ => effector.PlayEffectByEffectId(id, id, mark, _ => waiting--));
                continue;
            }
            // Prepared first, so that the definition's place on the fighter counts.
            effector.PrepareByEffectDefineId(Set, id, _ => effector.PlayEffectByEffectDefineId(Set, id, mark, _ => waiting--));
        }
        // With five ids, waiting goes from 5 to 0 as the callbacks come in. The routine polls it,
        // so it makes no difference if some came before this line.
        StartRoutine(CaptionWhenPlayed(() => waiting == 0, shotAfter, Steps[shown].Caption));
    }

    /// <summary>
    /// Cut-ins' lights one above another on the interface, each as the battle plays it over its band: under a widget on the interface's
    /// layer, at the band's scale.
    /// </summary>
    void PlayCutIns(params string[] ids)
    {
        caption.Text = "Playing";
        var loader = Owner.GetOrAdd<AssetLoader>();
        loader.Load(Set, ok =>
        {
            // A failed load skips the loop, yet the caption below is still set.
            for (int i = 0; i < ids.Length && ok; i++)
            {
                CachingEffector.Instance.Prepare(ids[i], loader.LoadFromAssetBundle<Template>(ids[i]), 1);
                // The y offset falls by 170 for each cut-in, from -200 for the first to -1050 for
                // the sixth.
                CachingEffector.Instance.Play(ids[i], new CachingEffect.PlayArgs(caption.Owner, new Vector3(0, -200 - i * 170, 0), Vector3.Zero,
                    Vector3.One * Game.SkillCutinController.ScaleFactor(), EffectDefine.ScaleMode.IGNORE_PARENT_SCALE));
            }
            caption.Text = Steps[shown].Caption;
        });
    }

    IEnumerator CaptionWhenPlayed(Func<bool> played, float after, string text)
    {
        while (!played())
            yield return null;
        yield return Wait.Seconds(after);
        caption.Text = text;
    }

    void PlayStageMotion()
    {
        caption.Text = "Playing";
        CachingAssetBundleEffector.Instance.PrepareByEffectDefineId(Set, "ef_cm_damage_hit_explo_ultima_lv4", ready =>
        {
            var loaded = CachingAssetBundleEffector.Instance.GetLoadedDefine("ef_cm_damage_hit_explo_ultima_lv4");
            if (!ready || loaded == null)
                return;
            // Borrows the loaded prefab but leaves the loaded definition as it is. Its container
            // is the name of the node that Prepare added to the stage.
            var define = new EffectDefine
            {
                Name = "gallery_launch", effectName = "gallery_launch", prefab = loaded.prefab, container = "EventMark",
                scale = new Vector3(1.6f), color = Color.White,
            };
            // A sine that dies away over 60000 samples: its peak is 0.5 at the start, about 0.18
            // at sample 15000 and under 0.01 at the end.
            var boom = SoundClip.FromSamples("gallery_boom", [.. Enumerable.Range(0, 60000).Select(i => MathF.Sin(i * 0.05f) * MathF.Exp(-i / 15000f) * 0.5f)]);
            var clip = new MotionClip("gallery_events", [], 1, events:
            [
                new ClipEvent(0.1f, "OnEffectLaunch", Asset: define),
                new ClipEvent(0.1f, "OnSE", Asset: boom),
                new ClipEvent(0.1f, "PlayShake", Number: 18),
            ]);
            var motion = new MotionDefine { Name = "mot_gallery_events", length = 1, animations = [new() { type = "b", clip = clip }] };
            var fx = stage.animationController.fxMotion!;
            var shaker = view.Owner.Get<ShakeEffect>()!;
            // Assigned before the motion plays, so that it is there when the event at 0.1 comes.
            // It shifts the picture sideways and not the camera.
            fx.onPlayShake = strength => shaker.Shake(offset => view.Placement.LocalPosition = new Vector3(offset, 0), strength, 0.5f);
            stage.Play(motion, 0);
            // There is nothing to poll, so the condition is true at once; 0.2 seconds is past the
            // events at 0.1.
            StartRoutine(CaptionWhenPlayed(() => true, 0.2f, Steps[shown].Caption));
        });
    }

    void Post(bool useCollect, float fakeDof)
    {
        var effect = GameCameraController.Instance.GetMainCameraPostEffect();
        (effect.useCollect, effect.fakeDof) = (useCollect, fakeDof);
    }

    void Quality(ZunaQualityManager.Quality quality)
    {
        // The step before left the fake depth of field on; the low quality is shown with the
        // colour grade alone.
        Post(useCollect: true, fakeDof: 0);
        ZunaQualityManager.Instance.SetQuality(quality);
        caption.Text = "Low quality";
        StartRoutine(CaptionWhenRebuilt());
    }

    IEnumerator CaptionWhenRebuilt()
    {
        // The wait comes before the width is read, so that the caption gives the texture in use
        // some time after the change of quality.
        yield return Wait.Seconds(0.2f);
        caption.Text = $"Low quality, {GameCameraController.Instance.GetTargetTexture()!.Width} pixels wide";
    }

    void Freeze()
    {
        // Undoes the low quality of the step before; FreezeSoon then waits 0.2 seconds before it
        // captures.
        ZunaQualityManager.Instance.SetQuality(ZunaQualityManager.Quality.HIGH);
        // The caption names the step only once the still is taken, so that nobody looks too early.
        caption.Text = "Freezing";
        StartRoutine(FreezeSoon());
    }

    IEnumerator FreezeSoon()
    {
        yield return Wait.Seconds(0.2f);
        var captured = still.Owner.Get<UIGameCameraCapturedTexture>()!;
        // Enabled and captured before the camera turns, or the still would show the turned view.
        captured.IsEnable = true;
        captured.UpdateCapture();
        // The scene goes on turning behind the still picture, which keeps what was shown.
        GameCameraController.Instance.baseRotation *= Rotations.FromEuler(0, 25, 0);
        caption.Text = Steps[shown].Caption;
    }

    void Vr(GameCameraController.VRMode mode)
    {
        var captured = still.Owner.Get<UIGameCameraCapturedTexture>()!;
        // The still lies over the view and would hide the eyes, so its capture is dropped before
        // the mode changes.
        captured.ReleaseCapture();
        captured.IsEnable = false;
        GameCameraController.Instance.SetVRMode(mode);
    }
}
