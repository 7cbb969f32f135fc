/*
 * Poses keepers in groups of up to three with the motion of a won or lost battle. Begin waits for
 * setup, keeps the keepers whose body bundle exists and shows the first group; the buttons call
 * Show, which drops requests while busy and otherwise starts Pose. Pose builds the models and
 * loads their motions side by side, plays them when all have come, and frees the buttons after a
 * pause. The fields first and won remember the group and result on show, for the buttons to start
 * from.
 */
using Brix;
using Halden;
using Theme;
using static Lumivane.Playtest.Gallery.GalleryKit;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The asset pack's keepers in their uniforms, weapon in hand, three at a time and close up, each at the end of her result's win or
/// loss: "Next" brings the next three, "Lose" and "Win" change the result.
/// </summary>
sealed class ResultPoseGallery : Component
{
    static readonly float[] Places = [-0.62f, 0, 0.62f];

    readonly List<CharacterModelController> keepers = [];
    List<CharacterDefine.CharacterDefineData> roster = [];
    Label status = null!;
    int first = -3;
    bool won = true;
    bool busy;

    [Scene("ResultPoseGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = SetupHelper.Instance;
        root.Owner.Add<ResultPoseGallery>().LayOut();
    }

    void LayOut()
    {
        Put(Make("Backdrop", new ColorBlock { Color = new Color(0.86f, 0.84f, 0.8f), Width = Theme.Places.ScreenWidth, Height = Theme.Places.ScreenHeight }), Owner);
        var stage = new SceneObject("Stage", Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Picture>();
        stage.SetSize(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight);
        stage.Owner.Add<UIGameCameraMainTexture>();
        string[] buttons = ["Next", "Lose", "Win"];
        // The actions read first and won when pressed, not when made: "Next" keeps the current
        // result, and the other two keep the current group.
        Action[] actions = [() => Show(first + 3, won), () => Show(first, false), () => Show(first, true)];
        for (var i = 0; i < buttons.Length; i++)
            Put(Button(ButtonStyle.Secondary, ButtonSize.Small, buttons[i], width: 140).At(-154 + i * 154, -470), Owner, actions[i]);
        status = Put(Text(TextStyle.Name, "Building", width: 600, align: TextAlign.Centre, name: "Status").At(0, -400), Owner);
    }

    protected override void OnFirstFrame()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 1.05f, 8.4f);
        rig.GetMainCamera().Background = Color.Clear;
        rig.baseRotationEulerAngles = new Vector3(2, 180, 0);
        GameLightController.Instance.eulerAngles = new Vector3(38, 160, 0);
        StartRoutine(Begin());
    }

    IEnumerator Begin()
    {
        while (!SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        roster = CharacterManager.GetCharacterDefine()?.GetCharacters().Where(keeper => BrixManager.IsAssetBundleExists(keeper.body)).ToList() ?? [];
        Show(0, true);
    }

    void Show(int from, bool win)
    {
        if (busy || roster.Count == 0)
            return;
        // Wraps past the end without starting at 0 again: with seven keepers the groups begin at
        // 0, 3 and 6, the last holding one keeper, and then at 9 % 7 = 2.
        StartRoutine(Pose(from % roster.Count, win));
    }

    /// <summary>Builds the three keepers from <paramref name="from"/> on and plays each one's result motion through to its last pose.</summary>
    IEnumerator Pose(int from, bool win)
    {
        busy = true;
        status.Text = "Building";
        (first, won) = (from, win);
        var cast = roster.Skip(from).Take(3).ToList();
        var manager = CharacterManager.Instance;
        keepers.Clear();
        var motions = new MotionDefine?[cast.Count];
        int built = 0, loading = cast.Count;
        for (var i = 0; i < cast.Count; i++)
        {
            string id = cast[i].shortAssetName;
            // The weapon is added after the filter, its name built from the keeper's id, so it is
            // asked for in every case.
            string[] parts = [.. new[] { cast[i].body, cast[i].face, cast[i].hair, cast[i].animal }.Where(part => part.Length > 0), $"chr_{id}_wpn_001_01"];
            var controller = manager.UpdateModel(i, parts, _ => built++, null)!;
            controller.Placement.Position = new Vector3(Places[i], 0, 0);
            keepers.Add(controller);
            // A copy for the callback, which may run when i has already changed; the motion must
            // land at its own keeper's index.
            int slot = i;
            Owner.Add<Halden.AssetLoader>().LoadMainAsset<MotionDefine>(
                win ? ZunaResourceDefine.Motion.GetBattleWin(id) : ZunaResourceDefine.Motion.GetBattleLose(id),
                (_, motion) => (motions[slot], loading) = (motion, loading - 1));
        }
        while (built < cast.Count || loading > 0)
            yield return null;
        for (var i = 0; i < keepers.Count; i++)
            keepers[i].PlayMotion(motions[i]);
        // Gives the motion three seconds to reach its last pose before the label names the result;
        // the buttons stay without effect until then.
        yield return Wait.Seconds(3);
        status.Text = $"{(win ? "Won" : "Lost")}: {string.Join(", ", cast.Select(keeper => keeper.shortAssetName))}";
        busy = false;
    }
}
