/*
 * Shows content loaded from bundles among widgets and a film, and checks that reloading it leaks
 * no GPU objects. Build lays out the scene and its two buttons; the first frame starts the film
 * and the Load routine. Load fills bundles, shown and figure, which Reload empties and has filled
 * again each round. Both buttons work on what Load has set, so they are meant for use once the
 * status says "Loaded".
 */
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;
using Lumivane.Engine.Video;

namespace Lumivane.Playtest;

/// <summary>Loads a skinned figure, a particle burst and a puppet from two bundles, and shows them under widgets and a film.</summary>
public sealed class BundleShowcase : Component
{
    const int StageLayer = 12;

    readonly byte[][] files = ShowcaseBundles.Write();
    readonly List<Bundle> bundles = [];
    readonly List<SceneObject> shown = [];
    [Filled] Placement screen = null!;
    [Filled] Label status = null!;
    [Filled] Picture film = null!;
    [Filled] MoviePlayer player = null!;
    Animator? figure;

    [Scene("BundleShowcase")]
    internal static void Build()
    {
        // The camera draws only StageLayer, and into this texture. The figure thus reaches the
        // screen as the Stage picture at depth 0, beneath the puppet, film and label.
        var target = new RenderTarget(640, 800, hasDepth: true, samples: 4);
        var camera = new SceneObject("Stage camera").Add<Camera>();
        (camera.Target, camera.LayerMask, camera.Placement.Position) = (target, 1 << StageLayer, new Vector3(0, 1, -3));

        var root = new SceneObject("Interface") { Layer = InterfaceRoot.DefaultLayer };
        root.Add<InterfaceRoot>();
        var showcase = root.Add<BundleShowcase>();
        showcase.screen = root.Placement;
        showcase.Place<Picture>("Stage", 0, 60, 640, 800, depth: 0).Texture = target;
        showcase.film = showcase.Place<Picture>("Film", 200, 380, 160, 90, depth: 2);
        showcase.player = showcase.film.Owner.Attach(new MoviePlayer { Loops = true });
        showcase.status = showcase.Place<Label>("Status", 0, -500, 600, 40, depth: 2);
        showcase.Button("Wave", -160, () => showcase.figure!.CrossFade("wave", 0.5f));
        showcase.Button("Reload 50 times", 160, () => showcase.StartRoutine(showcase.Reload(50)));
    }

    protected override void OnFirstFrame()
    {
        var path = Path.Combine(AppFolders.Cache, "showcase.movie");
        SafeFile.Write(path, ShowcaseBundles.Film());
        // Subscribed before Open, so that the event cannot be missed.
        player.Ready += () => film.Texture = player.Texture;
        player.Open(path);
        player.Play();
        StartRoutine(Load());
    }

    T Place<T>(string name, float x, float y, int width, int height, int depth) where T : Widget, new()
    {
        var widget = new SceneObject(name, screen).Add<T>();
        widget.SetSize(width, height);
        (widget.Depth, widget.Placement.LocalPosition) = (depth, new Vector3(x, y, 0));
        return widget;
    }

    void Button(string text, float x, Action action)
    {
        var label = Place<Label>(text, x, -420, 300, 60, depth: 2);
        label.Text = text;
        label.Owner.Add<HitBox>().FitToWidgets();
        PointerListener.On(label.Owner).Clicked += _ => action();
    }

    IEnumerator Load()
    {
        // Select is lazy, so each bundle starts to open only after the one before it is added. The
        // list therefore keeps the order of files, on which the index 1 below relies.
        foreach (var request in files.Select(file => Bundle.OpenAsync(file)))
        {
            yield return request;
            bundles.Add(request.Bundle!);
        }
        figure = bundles[1].Load<Template>("figure")!.Instantiate<Animator>();
        figure.Owner.SetLayerDeep(StageLayer);
        var puppet = Place<Puppet>("Puppet", -200, 380, 100, 100, depth: 1);
        puppet.Rig = bundles[1].Load<PuppetRig>("vane");
        puppet.Play("turn", loops: true);
        shown.AddRange(figure.Owner, puppet.Owner);
        status.Text = "Loaded";
    }

    IEnumerator Reload(int times)
    {
        int? before = null;
        // Runs times + 1 rounds. Each frees everything and counts; the last one stops there, so 50
        // means 50 loads and 51 counts, and ends with an empty stage.
        for (var round = 0; round <= times; round++)
        {
            // Destroyed at once and before their bundles, so that the objects are gone when the
            // GPU's are counted.
            shown.ForEach(Life.DestroyNow);
            bundles.ForEach(bundle => bundle.Unload(destroyAssets: true));
            shown.Clear();
            bundles.Clear();
            // Only the first round sets the baseline, after the first load has been freed. With
            // 100 then and 103 later, the status says "3 objects leaked".
            before ??= Gpu.ObjectCount;
            status.Text = Gpu.ObjectCount == before ? "Nothing leaked" : $"{Gpu.ObjectCount - before} objects leaked";
            if (round == times)
                yield break;
            // Waits for the whole nested routine, which also sets figure to the new instance used
            // below.
            yield return Load();
            figure!.Play("wave", normalizedTime: 0.45f);
            yield return Wait.Seconds(0.2f);

            // The robot skips drawing, and only what is drawn reaches the device.
            Drawing.Cameras.ToList().ForEach(camera => camera.Draw());
        }
    }
}

/// <summary>Throws the sparks when the figure's clip says so.</summary>
[Stored]
public sealed class ShowcaseSparkler : Component
{
    /// <summary>
    /// Called by an event in the figure's clip; the emitter must be on this object or below it.
    /// </summary>
    [ClipEventHandler]
    public void Burst() => Owner.GetInChildren<ParticleEmitter>()!.Play();
}
