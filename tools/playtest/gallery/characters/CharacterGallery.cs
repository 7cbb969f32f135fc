/*
 * Stands three keepers before the game's camera and drives them from buttons. Build makes the
 * scene and LayOut its interface; OnFirstFrame then sets camera, light and floor and starts
 * BuildAll, which waits for the catalogue, builds the models and loads their motions. The lists
 * cast and keepers run in parallel: index i is the same keeper in both, in Places and in the slot
 * given to CharacterManager. The button methods work on those lists, so they depend on BuildAll
 * having filled them, while OnFrame moves the point that the middle keeper can look at.
 */
using Brix;
using CSwing;
using Halden;
using Theme;
using static Lumivane.Playtest.Gallery.GalleryKit;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// Three keepers on the game's camera rig: they breathe and blink, the middle one talks, turns her head to a moving point, attacks,
/// and takes each style in turn; a run makes their hair swing and settle. The asset pack's keepers stand here when it has them.
/// </summary>
sealed class CharacterGallery : Component
{
    /// <summary>
    /// Each keeper's x, by index. Inside this class the field hides Theme's type of the same name,
    /// so the screen's size is read through Theme.Places in full.
    /// </summary>
    static readonly float[] Places = [-0.58f, 0, 0.58f];
    /// <summary>
    /// NextStyle switches on these very strings, so a renamed entry needs its case renamed too.
    /// </summary>
    static readonly string[] Styles = ["Plain", "Dark", "Berserk", "Shady", "Cyber", "Ancient"];

    readonly List<CharacterModelController> keepers = [];
    readonly List<Cast> cast = [];
    Label status = null!;
    SceneObject lookPoint = null!;
    int style;
    /// <summary>
    /// Starts at -1 because Redress steps on before it reads: the first press gives (-1 + 1) % 4 =
    /// 0, the first dress.
    /// </summary>
    int dress = -1;
    bool looking;

    [Scene("CharacterGallery")]
    public static void Build()
    {
        SampleKeeper.Register(withDefine: false);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = SetupHelper.Instance;
        _ = SoundManager.Instance;
        root.Owner.Add<CharacterGallery>().LayOut();
    }

    void LayOut()
    {
        Put(Make("Backdrop", new ColorBlock { Color = new Color(0.86f, 0.84f, 0.8f), Width = Theme.Places.ScreenWidth, Height = Theme.Places.ScreenHeight }), Owner);
        var stage = new SceneObject("Stage", Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Picture>();
        stage.SetSize(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight);
        stage.Owner.Add<UIGameCameraMainTexture>();
        string[] buttons = ["Talk", "Attack", "Look", "Style", "Run", "Fade", "Dress"];
        Action[] actions = [Talk, Attack, Look, NextStyle, Run, Fade, NextDress];
        // Four buttons to a row: Talk, at 0, lands at (-231, -400), and Run, at 4, opens the
        // second row at (-231, -484). Names and actions pair up by index, so both arrays must keep
        // the same order and length.
        for (var i = 0; i < buttons.Length; i++)
            Put(Button(ButtonStyle.Secondary, ButtonSize.Small, buttons[i], width: 140).At(-231 + i % 4 * 154, -400 - i / 4 * 84), Owner, actions[i]);
        status = Put(Text(TextStyle.Name, "Building", width: 600, align: TextAlign.Centre, name: "Status").At(0, -330), Owner);
    }

    protected override void OnFirstFrame()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 1.25f, 10.5f);
        rig.GetMainCamera().Background = Color.Clear;
        rig.baseRotationEulerAngles = new Vector3(4.5f, 180, 0);
        GameLightController.Instance.eulerAngles = new Vector3(38, 160, 0);
        CSwingManager.Instance.isUpdateWhenInvisible = false;
        lookPoint = new SceneObject("Look point");
        // A floor for the feet's shadows to fall on, in the colour of the backdrop.
        var floor = new SceneObject("Floor") { Layer = CharacterModelController.CharacterLayer };
        floor.Placement.LocalEuler = new Vector3(90, 0, 0);
        floor.Attach(new MeshRenderer { Mesh = Meshes.Quad(30, 30), Material = new Material("Engine/Solid") { Tint = new Color(0.84f, 0.82f, 0.78f) } });
        StartRoutine(BuildAll());
    }

    /// <summary>One keeper of the gallery: her parts and the motions that the buttons play.</summary>
    sealed record Cast(string[] Parts, string Idle, string Greet, string Attack)
    {
        /// <summary>What she wears besides, by the dress button: her festival dress with accessories, a practice prop, her stereo set.</summary>
        public List<(string Name, string[] Parts)> Dresses { get; } = [];

        public Dictionary<string, MotionDefine> Motions { get; } = [];
    }

    /// <summary>The asset pack's first three keepers when its catalogue has them, else three sample keepers.</summary>
    static IEnumerable<Cast> Choose()
    {
        var define = CharacterManager.GetCharacterDefine();
        var keepers = define?.GetCharacters().Take(3).ToList() ?? [];
        // The pack's keepers are used as a full three or not at all: a missing define gives an
        // empty list, and the training array holds one prop for each of three indices.
        if (keepers.Count == 3 && keepers.All(keeper => BrixManager.IsAssetBundleExists(keeper.body) && BrixManager.IsAssetBundleExists(keeper.face)))
        {
            string[] training = [ZunaResourceDefine.PropModel.TRAINING_KENDO, ZunaResourceDefine.PropModel.TRAINING_HOOP, ZunaResourceDefine.PropModel.TRAINING_SKIPPING];
            return keepers.Select((keeper, i) =>
            {
                string id = keeper.shortAssetName, weapon = $"chr_{id}_wpn_001_01";
                string[] own = [.. new[] { keeper.face, keeper.hair, keeper.animal }.Where(part => part.Length > 0)];
                var cast = new Cast([keeper.body, .. own, weapon], $"mot_myr_{id}_idle-01_lp", $"mot_myr_{id}_greeting-01_in", $"mot_myr_{id}_react-01_in");
                string[] accessories = [.. new[] { "ribbon", "glasses", "earrings", "bracelet" }.Select(kind => $"chr_{id}_acc_{kind}_01")];
                cast.Dresses.Add(("Festival", [$"chr_{id}_body_02", .. own, .. accessories]));
                cast.Dresses.Add(("Training", [keeper.body, .. own, training[i]]));
                cast.Dresses.Add(("Stereo", [keeper.body, .. own, ZunaResourceDefine.PropModel.GetMypageVRPropName(id)]));
                cast.Dresses.Add(("Uniform", cast.Parts));
                return cast;
            });
        }
        return Enumerable.Range(0, 3).Select(_ => new Cast(SampleKeeper.Parts, SampleKeeper.Idle, SampleKeeper.Greet, SampleKeeper.Attack));
    }

    IEnumerator BuildAll()
    {
        // The asset pack's keepers and the style's aura come from the catalogue once it is up to date.
        while (!SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        var manager = CharacterManager.Instance;
        cast.AddRange(Choose());
        var built = 0;
        var loading = 0;
        for (var i = 0; i < cast.Count; i++)
        {
            // UpdateModel hands back the controller at once and reports the finished model through
            // the callback, so a keeper can be placed while her parts still load.
            var controller = manager.UpdateModel(i, cast[i].Parts, success => built += success ? 1 : 0, null)!;
            controller.Placement.Position = new Vector3(Places[i], 0, 0);
            controller.Placement.Euler = new Vector3(0, -Places[i] * 12, 0);
            keepers.Add(controller);
            foreach (var name in new[] { cast[i].Idle, cast[i].Greet, cast[i].Attack })
            {
                // Taken out of cast here because the callback may run after the loop: i is one
                // variable shared by all rounds and would have moved on, while this local is new
                // in each.
                var motions = cast[i].Motions;
                var loader = Owner.Add<Halden.AssetLoader>();
                loading++;
                loader.LoadMainAsset<MotionDefine>(name, (success, motion) =>
                {
                    if (success && motion != null)
                        motions[name] = motion;
                    // Counted down on failure as well, so a missing motion does not hold up the
                    // wait below; Motion then returns null for it.
                    loading--;
                });
            }
        }
        while (built < keepers.Count || loading > 0)
            yield return null;
        for (var i = 0; i < keepers.Count; i++)
        {
            keepers[i].PlayMotion(Motion(i, cast[i].Idle));
            // Seeks into the motion just started, by 0, 1.3 and 2.6, so that keepers with the same
            // idle do not breathe in step.
            keepers[i].SeekMotion(i * 1.3f);
        }
        status.Text = "Ready";
    }

    MotionDefine? Motion(int keeper, string name) => cast[keeper].Motions.GetValueOrDefault(name);

    /// <summary>
    /// Needs BuildAll to have added its second keeper, as the list is empty until then.
    /// </summary>
    CharacterModelController Middle => keepers[1];

    void Talk()
    {
        Middle.PlayTalk(Voice(), -1);
        Middle.PlayMotion(Motion(1, cast[1].Greet), 0.25f);
        Middle.AddMotionQueue(new CharacterMotionQueueData { motion = Motion(1, cast[1].Idle), transitionDuration = 0.4f });
        status.Text = "Talking";
    }

    void Attack()
    {
        for (var i = 0; i < keepers.Count; i++)
        {
            keepers[i].PlayMotion(Motion(i, cast[i].Attack), 0.15f);
            keepers[i].AddMotionQueue(new CharacterMotionQueueData { motion = Motion(i, cast[i].Idle), transitionDuration = 0.3f });
        }
        status.Text = "Attack";
    }

    void Look()
    {
        looking = !looking;
        if (looking)
            Middle.SetLookTarget(lookPoint.Placement, 1);
        else
            Middle.ResetLookTarget();
        Middle.SetWeightBlend(0.7f);
        status.Text = looking ? "Looking" : "Not looking";
    }

    void NextStyle()
    {
        style = (style + 1) % Styles.Length;
        // The last style comes off first, so that styles do not pile up. After Ancient, (5 + 1) %
        // 6 = 0 leads to Plain, which has no case below: this call alone brings her usual look
        // back.
        Middle.UnRegisterOverrideShader();
        switch (Styles[style])
        {
            case "Dark":
                Middle.RegisterOverrideShader<CharacterDarkShader>()?.OverrideByPreset(CharacterDarkShader.PresetType.DARK);
                break;
            case "Berserk":
                Middle.RegisterOverrideShader<CharacterDarkShader>()?.OverrideByPreset(CharacterDarkShader.PresetType.BERSERK);
                break;
            case "Shady":
                // As the story's command does: the style and the smoke that drifts over the character's own pixels.
                Middle.RegisterOverrideShader<CharacterShadyShader>()?.RegisterPostEffect();
                break;
            case "Cyber":
                Middle.RegisterOverrideShader<CharacterCyberShader>();
                break;
            case "Ancient":
                Middle.RegisterOverrideShader<CharacterAncientShader>();
                break;
        }
        status.Text = Styles[style];
    }

    void Run() => StartRoutine(Dash());

    void NextDress() => StartRoutine(Redress());

    /// <summary>Builds every keeper again in her next dress, and plays her idle once all are built.</summary>
    IEnumerator Redress()
    {
        // There is nothing to change into before the cast is chosen, or with sample keepers, whose
        // Dresses stay empty. The first keeper's list speaks for all, since Choose gives each the
        // same dresses in the same order.
        if (cast.Count == 0 || cast[0].Dresses.Count == 0)
            yield break;
        dress = (dress + 1) % cast[0].Dresses.Count;
        var built = 0;
        // The returned controller is ignored, so the class counts on keepers[i] still being the
        // controller of slot i. Unlike in BuildAll, a callback counts here whether it reports
        // success or not.
        for (var i = 0; i < keepers.Count; i++)
            CharacterManager.Instance.UpdateModel(i, cast[i].Dresses[dress].Parts, _ => built++, null);
        while (built < keepers.Count)
            yield return null;
        for (var i = 0; i < keepers.Count; i++)
            keepers[i].PlayMotion(Motion(i, cast[i].Idle));
        status.Text = cast[0].Dresses[dress].Name;
    }

    /// <summary>A quick run to the side and back, then stillness, so that the hair and tail swing and come to rest.</summary>
    IEnumerator Dash()
    {
        status.Text = "Running";
        for (var frame = 0; frame < 24; frame++)
        {
            // Half a sine wave over 24 frames: 0 at frame 0, the full 0.35 at frame 12, then back.
            // It is added to Places and not to the present position, so repeated runs do not
            // drift.
            var x = MathF.Sin(frame / 24f * MathF.PI) * 0.35f;
            for (var i = 0; i < keepers.Count; i++)
                keepers[i].Placement.Position = new Vector3(Places[i] + x, 0, 0);
            yield return null;
        }
        status.Text = "Settling";
    }

    void Fade()
    {
        // The present alpha is the only state of this switch; the line after reads the value just
        // set.
        Middle.color = Middle.color.A < 1 ? Color.White : new Color(1, 1, 1, 0.5f);
        status.Text = Middle.color.A < 1 ? "Half faded" : "Solid";
    }

    protected override void OnFrame()
    {
        var t = GameTime.Elapsed;
        // x sways 2.2 to either side and y runs between 1.05 and 1.85, at unlike rates so that the
        // path keeps changing. z = 3 lies between the keepers at 0 and the camera at 10.5.
        // OnFirstFrame must have made lookPoint before this runs.
        lookPoint.Placement.Position = new Vector3(MathF.Sin(t * 0.9f) * 2.2f, 1.45f + MathF.Sin(t * 1.7f) * 0.4f, 3);
    }

    /// <summary>Sung syllables: short vowels on a rising and falling pitch, with breaths between them.</summary>
    static SoundClip Voice()
    {
        var rate = Mixer.SampleRate;
        var samples = new float[rate * 2];
        for (var s = 0; s < samples.Length; s++)
        {
            var t = s / (float)rate;
            // Four syllables a second: each lasts 0.25 s, sounds for 0.175 s and rests for 0.075
            // s. From 1.8 s on there is silence, so the two-second clip ends in a rest.
            var syllable = t * 4 % 1;
            var sounding = syllable < 0.7f && t < 1.8f;
            var pitch = 330 + 60 * MathF.Sin(t * 3);
            // An arch over the vowel: 0 at its start, 1 at syllable 0.35 and back to 0 at 0.7.
            var envelope = sounding ? MathF.Sin(syllable / 0.7f * MathF.PI) : 0;
            samples[s] = envelope * 0.35f * (MathF.Sin(t * pitch * MathF.Tau) + 0.3f * MathF.Sin(t * pitch * 2 * MathF.Tau));
        }
        return SoundClip.FromSamples("vo_tst_gallery", samples);
    }
}
