/*
 * Plays a list of shared motions page by page, on three keepers, on one, or on the mascot. Build
 * makes the UI root and LayOut the picture, button and label; the first frame sets camera and
 * light and starts Begin, which waits for setup, loads the roster and the curtain and asks for the
 * first page. Show drops a request while a page is building and otherwise starts Play, which
 * clears the last page, builds models and loads motions side by side, and starts them together
 * once the last has come. The field busy keeps two runs of Play from using the same model slots.
 */
using Brix;
using Halden;
using Theme;
using static Lumivane.Playtest.Gallery.GalleryKit;
using static Theme.Kit;
using Motion = ZunaResourceDefine.Motion;
using Props = ZunaResourceDefine.PropModel;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The motions that the dressing room, the practice yard and the lottery share, a page each: three keepers of the three tempers (pop,
/// cool, sweet) side by side for a keeper's motion, with the prop that the yard gives it; the rare introduction on one keeper under its
/// own camera; and Wick's acts under theirs, before one curtain or the row of ten. "Next" goes on; the title names the motion.
/// </summary>
sealed class MotionGallery : Component
{
    /// <summary>A keeper of each temper, with the number of her dislike and of her end pose.</summary>
    static readonly (string Id, int Dislike, int End)[] Trio = [("miy", 3, 2), ("sio", 1, 4), ("sak", 2, 3)];

    /// <summary>
    /// The x of the keeper in slots 0, 1 and 2, so Trio may not outgrow it. The field hides the
    /// type of the same name, which is why the screen's size is written with Theme.Places.
    /// </summary>
    static readonly float[] Places = [-0.55f, 0, 0.55f];

    /// <summary>A page: the motion of each keeper, the prop in her hands, or one of the acts with its camera.</summary>
    sealed record Page(string Title, Func<(string Id, int Dislike, int End), string>? Keepers = null, string? Prop = null, string? Act = null, bool Rare = false);

    /// <summary>
    /// Each page sets one of Keepers, Act and Rare, and Play counts on it: with none of them, names
    /// would stay empty and names[0] would throw. The numbers in Trio end up in the motion names,
    /// so miy's dislike 3 gives mot_drs_cmn_dislike-03_lp and her end pose 2 gives
    /// mot_myr_cmn_trainingend-02_lp.
    /// </summary>
    static readonly Page[] Pages =
    [
        new("love", k => Motion.GetDressingMotion(k.Id, GameEnum.DressReactionType.LOVE)),
        new("like", k => Motion.GetDressingMotion(k.Id, GameEnum.DressReactionType.LIKE)),
        new("normal", _ => Motion.GetDressingMotion("", GameEnum.DressReactionType.NORMAL)),
        new("shy", _ => Motion.GetDressingMotion("", GameEnum.DressReactionType.EMBARRASSED)),
        new("dislike", k => $"mot_drs_cmn_dislike-0{k.Dislike}_lp"),
        new("stretch", _ => Motion.GetTrainingStretch()),
        new("hoop", _ => Motion.GetTrainingHulahoop(), Props.TRAINING_HOOP),
        new("rope", _ => Motion.GetTrainingJumproop(), Props.TRAINING_SKIPPING),
        new("kendo", _ => Motion.GetTrainingKendo(), Props.TRAINING_KENDO),
        new("balance", _ => Motion.GetTrainingYoga()),
        new("thanks", k => Motion.GetTrainingThanks(k.Id)),
        new("finish", k => Motion.GetTrainingFinish(k.Id)),
        new("end", k => $"mot_myr_cmn_trainingend-{k.End:00}_lp"),
        new("rarity", Rare: true),
        .. Enumerable.Range(1, 4).Select(type => new Page($"act-0{type}", Act: Motion.GetGachaAnimZunaActIn(false, type))),
        .. Enumerable.Range(1, 4).Select(type => new Page($"act-1{type}", Act: Motion.GetGachaAnimZunaActIn(true, type))),
        new("end-in", Act: Motion.GAHCA_ANIME_ZUNA_END_IN),
    ];

    /// <summary>
    /// The mascot's model slot follows the trio's 0 to 2. Play clears the slots from 0 up to this
    /// one, so it must stay the highest in use.
    /// </summary>
    const int MascotIndex = 3;

    readonly List<SceneObject> curtains = [];
    List<CharacterDefine.CharacterDefineData> roster = [];
    Label status = null!;
    Template? curtain;
    int page = -1;
    bool busy;

    [Scene("MotionGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = SetupHelper.Instance;
        root.Owner.Add<MotionGallery>().LayOut();
    }

    void LayOut()
    {
        Put(Make("Backdrop", new ColorBlock { Color = new Color(0.86f, 0.84f, 0.8f), Width = Theme.Places.ScreenWidth, Height = Theme.Places.ScreenHeight }), Owner);
        var stage = new SceneObject("Stage", Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Picture>();
        stage.SetSize(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight);
        stage.Owner.Add<UIGameCameraMainTexture>();
        Put(Button(ButtonStyle.Secondary, ButtonSize.Small, "Next", width: 140).At(0, -470), Owner, () => Show(page + 1));
        status = Put(Text(TextStyle.Name, "Building", width: 600, align: TextAlign.Centre, name: "Status").At(0, 480), Owner);
    }

    protected override void OnFirstFrame()
    {
        // A clear background lets the backdrop, laid down before the stage picture, show around
        // the models.
        GameCameraController.Instance.GetMainCamera().Background = Color.Clear;
        GameLightController.Instance.eulerAngles = new Vector3(38, 160, 0);
        StartRoutine(Begin());
    }

    IEnumerator Begin()
    {
        while (!SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        // Without a character table the roster stays empty, and Show then ignores every request.
        roster = CharacterManager.GetCharacterDefine()?.GetCharacters().ToList() ?? [];
        bool loaded = false;
        // The callback sets both fields at once, so a load that hands over null still ends the
        // wait; Play then places no curtains.
        Owner.Add<Halden.AssetLoader>().LoadMainAsset<Template>("prop_home_curtain", (_, template) => (curtain, loaded) = (template, true));
        while (!loaded)
            yield return null;
        Show(0);
    }

    void Show(int next)
    {
        if (busy || roster.Count == 0)
            return;
        // The remainder wraps the list of 23 pages: after page 22, "Next" asks for 23 and gets 0.
        StartRoutine(Play(Pages[next % Pages.Length], next % Pages.Length));
    }

    IEnumerator Play(Page shown, int index)
    {
        busy = true;
        page = index;
        status.Text = "Building";
        var manager = CharacterManager.Instance;
        var rig = GameCameraController.Instance;
        rig.StopAnimationClip(true);
        rig.ResetFOV();
        foreach (var old in curtains)
            Life.Destroy(old);
        curtains.Clear();
        // Clears all four slots whatever the last page used, so on the first page it runs over
        // slots that are still empty.
        for (int i = 0; i <= MascotIndex; i++)
            manager.DestroyCharacter(i);
        yield return null;

        (string Id, int Dislike, int End)[] keepers = shown.Rare ? [Trio[1]] : shown.Keepers is null ? [] : Trio;
        var models = new List<CharacterModelController>();
        var names = new List<string>();
        // Counts the models whose callback has come. models and names grow in pairs, so one index
        // serves for a model and its motion.
        int built = 0;
        for (var i = 0; i < keepers.Length; i++)
        {
            var define = roster.First(keeper => keeper.shortAssetName == keepers[i].Id);
            // Empty names are dropped, so a page without a prop, or a keeper without an animal
            // part, just asks for fewer parts.
            string[] parts = [.. new[] { define.body, define.face, define.hair, define.animal, shown.Prop ?? "" }.Where(part => part.Length > 0)];
            var model = manager.UpdateModel(i, parts, _ => built++, null)!;
            model.Placement.Position = new Vector3(keepers.Length == 1 ? 0 : Places[i], 0, 0);
            models.Add(model);
            names.Add(shown.Rare ? Motion.GAHCA_ANIME_RARE : shown.Keepers!(keepers[i]));
        }
        if (shown.Act is { } act)
        {
            var mascot = roster.First(keeper => keeper.shortAssetName == "zuna");
            var model = manager.UpdateModel(MascotIndex, [mascot.body, mascot.face], _ => built++, null)!;
            // The motion's own name decides: "act-0" in it means one curtain at the centre,
            // otherwise the row of ten. The end motion is tested for first in the count below and
            // gets none.
            bool single = act.Contains("act-0", StringComparison.Ordinal);
            model.Placement.Position = single ? new Vector3(0, 0, 0.75f) : Vector3.Zero;
            models.Add(model);
            names.Add(act);
            int count = act == Motion.GAHCA_ANIME_ZUNA_END_IN ? 0 : single ? 1 : 10;
            for (int i = 0; i < count && curtain != null; i++)
            {
                var placed = curtain.Instantiate<Home.CurtainController>(null).Owner;
                // Spreads ten curtains evenly about the centre, from 10.125 for i = 0 down to
                // 10.125 - 20.25 = -10.125 for i = 9.
                placed.Placement.Position = single ? Vector3.Zero : new Vector3(10.125f - 2.25f * i, 0, 0);
                curtains.Add(placed);
            }
            if (act == Motion.GAHCA_ANIME_ZUNA_END_IN)
                model.Placement.Position = Vector3.Zero;
            (rig.basePosition, rig.baseRotationEulerAngles) = single ? (new Vector3(0, 0.95f, 7.32f), new Vector3(1.5f, 180, 0))
                : act == Motion.GAHCA_ANIME_ZUNA_END_IN ? (new Vector3(0, 0.9f, 6.55f), new Vector3(0, 180, 0)) : (Vector3.Zero, Vector3.Zero);
        }
        else if (shown.Rare)
            (rig.basePosition, rig.baseRotationEulerAngles) = (Vector3.Zero, Vector3.Zero);
        else
            (rig.basePosition, rig.baseRotationEulerAngles) = (new Vector3(0, 0.95f, 11.5f), new Vector3(1, 180, 0));

        var motions = new MotionDefine?[names.Count];
        int loading = names.Count;
        for (var i = 0; i < names.Count; i++)
        {
            // The callbacks may run after the loop has moved on, and they would all see the one
            // shared i; the copy keeps each motion in its own place.
            int slot = i;
            Owner.Add<Halden.AssetLoader>().LoadMainAsset<MotionDefine>(names[i], (_, motion) => (motions[slot], loading) = (motion, loading - 1));
        }
        // Waiting for models and motions alike lets the loop below start them all in one pass, so
        // that the keepers move in step.
        while (built < models.Count || loading > 0)
            yield return null;
        for (var i = 0; i < models.Count; i++)
            Game3DManager.Instance.PlayMotionDefine(motions[i], models[i]);
        status.Text = $"{shown.Title}: {names[0]}";
        // Released only when the motions have started; a press before this is dropped, not kept
        // for later.
        busy = false;
    }
}
