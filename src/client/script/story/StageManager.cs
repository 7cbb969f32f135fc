namespace ScriptEngine.Story;

/// <summary>The story's 3D stages by script id, the props placed among them, the stencil window of a switch, and movies on stages.</summary>
public sealed class StageManager : AbstractManager<StoryEngine>
{
    /// <summary>A stage with its motion sequence.</summary>
    public sealed class StageData(string id, StageController stage)
    {
        public string Id { get; } = id;

        public StageController Stage { get; } = stage;

        /// <summary>The motion that the stage's sequence plays now, or none.</summary>
        public MotionDefine? CurrentMotion { get; set; }

        public Routine? MotionTask { get; set; }

        public MovieController? MovieController { get; set; }
    }

    /// <summary>A movie playing on an object of a stage, through the film player of that object's renderer.</summary>
    public sealed class MovieController(RendererMediaPlayerController player)
    {
        RendererMediaPlayerController? player = player;

        public float GetDuration() => player != null ? player.durationSeconds : 0;

        /// <summary>Plays the movie once, without a loop.</summary>
        public void Play() => player?.Play(false);

        public void Pause() => player?.Pause();

        public void Stop() => player?.Stop();

        public void Seek(float time) => player?.SeekAtTime(time);

        /// <summary>Takes the film player off the stage's object, with the film it opened.</summary>
        public void Remove()
        {
            if (player == null)
                return;
            var film = player.player;
            Life.DestroyNow(player);
            Life.DestroyNow(film);
            player = null;
        }
    }

    public sealed record PropData(string Id, SceneObject Prop);

    public const string StencilAreaPath = "Prefabs/Story/StencilArea";

    /// <summary>The window of a stage switch, instanced once with the manager; the engine's template sets it.</summary>
    [Filled] public Template? stencilAreaPrefab;

    readonly List<StageData> stageList = [];
    readonly List<PropData> propList = [];
    SceneObject? container;
    SceneObject? stencilArea;

    /// <summary>Where stages and props are placed.</summary>
    public SceneObject Container => container != null ? container : container = NewContainer();

    public StageController? GetStage(string id) => Find(id)?.Stage;

    public bool Exsists(string id) => Find(id) is not null;

    /// <summary>Starts loading the stage on the manager and gives a handle to wait on.</summary>
    public Routine LoadStage(string id, string assetName, bool isVisible) => StartRoutine(LoadStageAsync(id, assetName, isVisible));

    /// <summary>Loads the stage into the stage of that id, made when new, and shows or hides it when loaded.</summary>
    public IEnumerator LoadStageAsync(string id, string assetName, bool isVisible)
    {
        var stage = Find(id);
        if (stage is null)
        {
            stage = new StageData(id, StageController.Create(Container.Placement));
            stageList.Add(stage);
        }
        var isDone = false;
        stage.Stage.LoadStage(assetName, _ => isDone = true);
        while (!isDone && stage.Stage != null)
            yield return null;
        if (stage.Stage != null)
            stage.Stage.Owner.Active = isVisible;
    }

    public void RemoveStage(string id)
    {
        if (Find(id) is not { } stage)
            return;
        // The sequence ends with its stage; the camera stays where a clip of it has put it.
        StopRoutine(stage.MotionTask);
        stage.MotionTask = null;
        stageList.Remove(stage);
        Life.DestroyNow(stage.Stage.Owner);
        Engine!.Light.RestoreLightSetting();
    }

    /// <summary>Plays the motions in order from a time into the list after a delay, each at once with no blend, and their camera clips.</summary>
    public Routine? PlayMotions(string id, List<MotionDefine> motions, float startTime, float delayTime)
    {
        if (Find(id) is not { } stage)
            return null;
        StopRoutine(stage.MotionTask);
        stage.MotionTask = null;
        var task = StartRoutine(MotionSequence.Play(motions, startTime, delayTime,
            (motion, _) =>
            {
                stage.Stage.Play(motion, 0);
                if (MotionSequence.HasCameraClip(motion))
                    Engine!.Camera.Controller?.PlayMotion(motion);
            },
            (motion, offset) =>
            {
                stage.Stage.Seek(offset);
                if (MotionSequence.HasCameraClip(motion))
                    Engine!.Camera.Controller?.SeekMotion(offset);
            },
            motion =>
            {
                stage.CurrentMotion = motion;
                if (motion is null)
                    stage.MotionTask = null;
            }));
        if (!task.IsDone)
            stage.MotionTask = task;
        return task;
    }

    public void PauseMotion(string id)
    {
        if (Find(id) is not { } stage)
            return;
        stage.Stage.Pause();
        if (MotionSequence.HasCameraClip(stage.CurrentMotion))
            Engine!.Camera.Controller?.PauseMotion();
    }

    public void ResumeMotion(string id)
    {
        if (Find(id) is not { } stage)
            return;
        stage.Stage.Resume();
        if (MotionSequence.HasCameraClip(stage.CurrentMotion))
            Engine!.Camera.Controller?.ResumeMotion();
    }

    /// <summary>Ends the stage's motion sequence and its animation; a stage with no sequence running keeps its pose.</summary>
    public void StopMotion(string id)
    {
        if (Find(id) is not { MotionTask: { } task } stage)
            return;
        StopRoutine(task);
        stage.MotionTask = null;
        stage.Stage.Stop();
        if (MotionSequence.HasCameraClip(stage.CurrentMotion))
            Engine!.Camera.Controller?.StopAnimationClip(true);
        stage.CurrentMotion = null;
    }

    /// <summary>Places the prop under the id, replacing one there.</summary>
    public SceneObject AddProp(string id, Template template)
    {
        RemoveProp(id);
        var prop = template.Instantiate(Container.Placement);
        prop.SetLayerDeep(LayerDefine.Main);
        propList.Add(new PropData(id, prop));
        return prop;
    }

    public SceneObject? GetProp(string id) => propList.FirstOrDefault(prop => string.Equals(prop.Id, id, StringComparison.Ordinal))?.Prop;

    public void RemoveProp(string id)
    {
        var index = propList.FindIndex(prop => string.Equals(prop.Id, id, StringComparison.Ordinal));
        if (index < 0)
            return;
        Life.DestroyNow(propList[index].Prop);
        propList.RemoveAt(index);
    }

    /// <summary>The window through which a stage switch shows the next stage; it grows in front of the camera. None without its template.</summary>
    public SceneObject? GetStencilArea() => stencilArea;

    /// <summary>Puts the window back under the container, folded to nothing (scale 0 on every axis) and inactive.</summary>
    public void ResetStencilArea()
    {
        if (stencilArea == null)
            return;
        stencilArea.Placement.SetParent(Container.Placement, keepWorld: false);
        stencilArea.Placement.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        stencilArea.Active = false;
    }

    /// <summary>The container and the stencil area are made with the manager, the area from its template on the container's layer.</summary>
    protected override void OnCreated()
    {
        _ = Container;
        if (stencilAreaPrefab is null)
        {
            EngineLog.Missing(MissingKind.Template, StencilAreaPath, "The story's stage manager has no template of its stencil area; a stage switch does nothing.");
            return;
        }
        stencilArea = stencilAreaPrefab.Instantiate(Container.Placement);
        stencilArea.SetLayerDeep(Container.Layer);
        ResetStencilArea();
    }

    /// <summary>Starts opening the movie on the manager and gives a handle to wait on.</summary>
    public Routine LoadMovie(string id, string targetName, string filePath, Action<MovieController?>? onLoadEnd) =>
        StartRoutine(LoadMovieAsync(id, targetName, filePath, onLoadEnd));

    /// <summary>Opens the movie on the stage's first object of that name that draws, replacing the stage's movie; none on failure.</summary>
    public IEnumerator LoadMovieAsync(string id, string targetName, string filePath, Action<MovieController?>? onLoadEnd)
    {
        var stage = Find(id);
        var target = stage?.Stage.Owner.GetAllInChildren<Renderer>(includeInactive: true)
            .FirstOrDefault(renderer => string.Equals(renderer.Owner.Name, targetName, StringComparison.Ordinal));
        if (stage is null || target == null)
        {
            // A stage that is there without the surface that the script names is a miss of its scenery; a stage id that nothing
            // loaded is the script's own, as every other stage command takes it.
            if (stage is not null)
                EngineLog.Missing(MissingKind.Asset, targetName, $"The stage '{id}' has no surface '{targetName}' to play its movie on.");
            onLoadEnd?.Invoke(null);
            yield break;
        }
        stage.MovieController?.Remove();
        stage.MovieController = null;
        var player = target.Owner.Add<RendererMediaPlayerController>();
        bool isLoaded = false, isFailed = false;
        player.onMediaReady = _ => isLoaded = true;
        player.onMediaError = (_, _) => (isLoaded, isFailed) = (true, true);
        player.Load(MediaPlayerController.FileLocation.AbsolutePathOrURL, filePath);
        var controller = stage.MovieController = new MovieController(player);
        while (!isLoaded && player != null)
            yield return null;
        onLoadEnd?.Invoke(isFailed || player == null ? null : controller);
    }

    /// <summary>Takes every stage and prop away; the light stays as the story left it, for the engine resets it.</summary>
    protected override void OnClear()
    {
        foreach (var stage in stageList)
        {
            StopRoutine(stage.MotionTask);
            Life.Destroy(stage.Stage.Owner);
        }
        stageList.Clear();
        foreach (var prop in propList.ToArray())
            RemoveProp(prop.Id);
        ResetStencilArea();
    }

    protected override void OnDestroyed()
    {
        // A switch that was under way left the area under the camera.
        if (stencilArea != null)
            Life.Destroy(stencilArea);
        if (container != null)
            Life.Destroy(container);
    }

    /// <summary>
    /// The stencil area: a colourless disc that writes the stencil inside which a stage of the special stencil type draws, the mask
    /// of the battle's reveal. Its radius reaches the corners of a 2 by 2 square, so that grown before the camera it fills the view.
    /// </summary>
    [Template(StencilAreaPath)]
    internal static SceneObject StencilAreaLayout()
    {
        var area = new SceneObject("StencilArea") { Layer = LayerDefine.Main };
        area.Attach(new MeshRenderer { Mesh = Game.StageSwicthLogic.MaskDisc(), Material = new Material(Shader.Find(Game.StageSwicthLogic.MaskShader)) });
        return area;
    }

    StageData? Find(string id) => stageList.FirstOrDefault(stage => string.Equals(stage.Id, id, StringComparison.Ordinal));

    SceneObject NewContainer() => new("Stage", Owner.Placement) { Layer = LayerDefine.Main };
}
