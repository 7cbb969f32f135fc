using Halden;
using Home.Training;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The practice yard with three keepers at their trainings, as the training top's stage shows them: the courtyard from the yard's
/// camera, a keeper in each place with the hoop, the skipping rope and the bamboo sword, and one keeper's training already over in
/// her end pose under its finish effect. It is what the yard's stage costs, without a player or the way to the screen.
/// </summary>
sealed class TrainingStageScene : Component
{
    public const string SceneName = "TrainingStageScene";

    static readonly (string Keeper, string Motion)[] Trainees =
    [
        ("miy", ZunaResourceDefine.Motion.GetTrainingHulahoop()),
        ("sio", ZunaResourceDefine.Motion.GetTrainingJumproop()),
        ("sak", ZunaResourceDefine.Motion.GetTrainingKendo()),
    ];

    Label caption = null!;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = Brix.SetupHelper.Instance;
        var scene = root.Owner.Add<TrainingStageScene>();
        var view = Make("View", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -10 });
        view.Placement.SetParent(root.Placement, keepWorld: false);
        view.Owner.Add<UIGameCameraMainTexture>();
        scene.caption = Text(TextStyle.Name, "Loading", width: 600, align: TextAlign.Centre, name: "Caption").At(0, 520);
        scene.caption.Placement.SetParent(root.Placement, keepWorld: false);
        scene.caption.Depth = 5;
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    IEnumerator Begin()
    {
        while (!Brix.SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        var stageLoaded = false;
        var yard = StageController.Create(null);
        yard.LoadStage(TrainingTopDisplay.StageName, _ => stageLoaded = true);
        TrainingTopDisplay.InitializeCameraWork();
        var roster = CharacterManager.GetCharacterDefine()?.GetCharacters().ToDictionary(keeper => keeper.shortAssetName) ?? [];
        var stage = TrainingCharacterManager.Instance;
        stage.Initialize((characterId, callback) =>
        {
            int index = Array.FindIndex(Trainees, trainee => trainee.Keeper == characterId);
            if (index < 0 || !roster.TryGetValue(characterId, out var define))
                return -1;
            CharacterManager.Instance.UpdateModel(index, [.. new[] { define.body, define.face, define.hair }.Where(part => part.Length > 0)], _ => callback?.Invoke(index), null);
            return index;
        });
        for (int slot = 0; slot < Trainees.Length; slot++)
        {
            var (keeper, motion) = Trainees[slot];
            yield return stage.SetupCharacter((Slot)slot, keeper);
            yield return stage.MotionLoad(keeper, motion, null);
            stage.CharacterRotation(keeper, new Vector3(0, -15, 0));
            stage.Play(keeper, null, 0.3f);
        }
        while (!stageLoaded)
            yield return null;
        stage.OnEnd(Trainees[2].Keeper);
        stage.Get(Trainees[2].Keeper)!.StartFinisheEffect();
        caption.Text = "The yard trains";
    }
}
