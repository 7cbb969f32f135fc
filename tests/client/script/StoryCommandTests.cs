/*
 * Plays short scripts through the whole story system and checks covers, messages, pictures, music,
 * stage and camera while a script runs and after it ends. Most tests call `stage.Play`, with a
 * callback that sets variables, assets or modes, then advance the engine or touch the screen and
 * compare `stage.Ends`, the count of endings. Commands that hold nothing run within `Play` itself,
 * so a story can have ended before the first step. What goes wrong is read from the engine's log,
 * as errors or as missing names.
 */
using Lumivane.Engine.Animation;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class StoryCommandTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the test engine is up before the stage builds its
    /// story. Swapping the two fields would reverse that.
    /// </summary>
    readonly TestEngine engine = new();
    readonly StoryStage stage = new();

    public void Dispose() => engine.Dispose();

    StoryEngine Story => stage.Story;

    /// <summary>
    /// A deferred query: each use goes over the log as it stands at that moment. A test that needs
    /// an earlier state has to take a count first.
    /// </summary>
    IEnumerable<MissingName> Missed => engine.Log.Select(entry => entry.Missing).OfType<MissingName>();

    /// <summary>
    /// Entries are category and name. The comparison sorts both sides, so their order here is free,
    /// but a command added, removed or moved to another category has to be changed here too.
    /// </summary>
    static readonly string[] Catalogue =
    [
        "actor actor", "actor actorancientshader", "actor actoranimal", "actor actorcolor", "actor actordarkshader", "actor actoremotion",
        "actor actoreyewater", "actor actorlookatcamera", "actor actormotion", "actor actorregister", "actor actorremove",
        "actor actorresetlooktarget", "actor actorresetshader", "actor actorshadow", "actor actorshadyshader", "actor actortransform",
        "actor actortween", "image bg", "sound bgmfade", "sound bgmplay", "sound bgmstop", "image bgremove", "image bgsetting",
        "3d cameramotion", "3d camerasetting", "3d cameratween", "message direction", "effect effectplay", "effect effectstop",
        "control else", "control elseif", "control end", "control endif", "effect fade", "effect fadein", "effect fadeout", "control if",
        "image image", "image imageremove", "image imagesetting", "control jump", "control label", "3d lightsetting", "sound mastervolume",
        "message message", "3d prop", "3d propremove", "3d proptransform", "sound seplay", "sound sestop", "effect shake", "spine spineplay",
        "spine spinestop", "3d stage", "3d stagehide", "3d stagemotion", "3d stagemovieplay", "3d stageremove", "3d stageshow",
        "3d stageswitch", "3d stagetransform", "timeline timeline", "message title", "control trial", "3d vr", "control wait", "effect wind",
    ];

    [Fact]
    public void SkipCoversTheInterfaceInBlackBeforeTheStoryEnds()
    {
        // The ten-second wait would hold the story far beyond this test, so an ending within half
        // a second can only come from the skip.
        stage.Play("[wait time=10]\nNever shown.");
        Story.OnSkip();
        engine.TakeErrors();
        engine.Advance(0.15);
        var cover = Story.UI.UICover!;
        // A wide range, since only two things matter at 0.15 s: the cover is on its way, and the
        // story has not ended yet.
        Assert.InRange(cover.Transition.Ratio, 0.2f, 0.95f);
        Assert.Equal(0, stage.Ends);
        engine.Advance(0.3);

        Assert.Equal(1f, cover.Transition.Ratio);
        Assert.Equal(Color.Black with { A = 1 }, cover.Target!.Color);
        Assert.Equal(1, stage.Ends);
        // This skip drops the lines it passes over. `Skip(true)`, tested further down, logs them
        // instead.
        Assert.Empty(Story.Message.LogList);
    }

    [Fact]
    public void AfterSkipTheSceneGoesOnUnderTheFadeUntilItIsDark()
    {
        stage.Play("This line is long enough to be typing still when skip is pressed.\nNever shown.");
        engine.Advance(0.5);
        Story.OnSkip();
        engine.TakeErrors();
        var shown = stage.Shown;
        // Some of the line has to be typed and much of it still to come, or the growth checked
        // next would prove nothing.
        Assert.InRange(shown.Length, 1, 20);

        engine.Advance(0.2);
        Assert.True(stage.Shown.Length > shown.Length);
        Assert.Equal(0, stage.Ends);
        engine.Advance(0.15);
        Assert.Equal(1, stage.Ends);
        // If the script were still alive under the dark cover, two touches would complete the
        // current line and end it, and the next line would reach the log.
        stage.Touch();
        stage.Touch();
        engine.Advance(1);
        Assert.DoesNotContain(Story.Message.LogList, item => item.Text == "Never shown.");
    }

    [Fact]
    public void TheTableHoldsEveryCommandUnderItsCategoryAndPlainLinesAreSpoken()
    {
        var setting = StoryCommandTable.Create();

        Assert.Equal(Catalogue.Order(StringComparer.Ordinal), setting.Commands.Select(info => $"{info.Category} {info.Name}").Order(StringComparer.Ordinal));
        // Upper-case names have to be found as well: commands are looked up without regard to
        // case.
        Assert.All(setting.Commands, info => Assert.NotNull(setting.CreateCommand(info.Name.ToUpperInvariant())));
        Assert.Equal(("message", "text"), (setting.NothingAlias.Command, setting.NothingAlias.Parameter));
    }

    [Fact]
    public void TheWritersReferenceTellsEveryCommandWithEachOfItsParameters()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Lumivane.slnx")))
            root = Path.GetDirectoryName(root)!;
        var reference = File.ReadAllText(Path.Combine(root, "docs", "script-language.md"));
        var setting = StoryCommandTable.Create();
        Story.LoadScript("");

        foreach (var info in setting.Commands)
        {
            var start = reference.IndexOf($"**`{info.Name}`**", StringComparison.Ordinal);
            Assert.True(start >= 0, $"The reference lacks {info.Name}.");
            // A command's section runs from its bold name to the next bold name, or to the end of
            // the text for the last one. The search starts three characters on, past the command's
            // own opening mark, which it would otherwise find again.
            var end = reference.IndexOf("**`", start + 3, StringComparison.Ordinal) is var next and > 0 ? next : reference.Length;
            var command = setting.CreateCommand(info.Name)!;
            // Initialising with no values is enough to fill `Parameters`. Commands with required
            // parameters log an error for it, and those errors are taken after the loop.
            command.Initialize(Story, []);
            foreach (var parameter in command.Parameters)
                Assert.True(reference.AsSpan(start, end - start).Contains($"| `{parameter.Name}` |", StringComparison.Ordinal), $"The reference of {info.Name} lacks {parameter.Name}.");
        }
        engine.TakeErrors();
    }

    [Fact]
    public void ALineTypesAtItsPaceATouchCompletesItAndTheNextEndsIt()
    {
        stage.Play("[message name={user} text=Forty characters of a line, typed out now.]", story => story.Expression.SetVariable("user", new Literal("Mira")));
        Assert.Equal("Mira", stage.Window._nameWindow!._nameText!.GetText());
        engine.Advance(1);
        // The pace is about 20 characters a second, so roughly half of the line is out by now.
        Assert.InRange(stage.Shown.Length, 15, 25);

        stage.Touch();
        engine.Step();
        Assert.Equal("Forty characters of a line, typed out now.", stage.Shown);
        Assert.True(stage.Window._breakIcon!.IsActive);
        // Outside auto mode a completed line waits for a touch, however long that takes.
        engine.Advance(5);
        Assert.Equal(0, stage.Ends);

        stage.Touch();
        engine.Step(2);
        Assert.Equal(1, stage.Ends);
        Assert.Single(Story.Message.LogList);
    }

    /// <summary>
    /// The expected times follow from a pace of about 20 characters a second. Without a voice, two
    /// seconds of typing and two of waiting give 4. With a voice the line ends two seconds after
    /// the voice does: 5 + 2 = 7, and 1 + 2 = 3, which is sooner than with no voice at all.
    /// </summary>
    [Theory]
    [InlineData(0, 4.0)]
    [InlineData(5, 7.0)]
    [InlineData(1, 3.0)]
    public void InAutoModeALineEndsAfterTheWaitTimeStretchedOrShortenedByItsVoice(float voiceSeconds, double endsAfter)
    {
        var voice = voiceSeconds > 0 ? " voice=vo_mira-001" : "";
        stage.Play($"[message text=Forty characters of a line, typed out.. {voice}]", story =>
        {
            story.Message.IsAuto = true;
            if (voiceSeconds > 0)
                story.Resource.Provide("vo_mira-001", StoryStage.Clip("vo_mira-001", voiceSeconds));
        });

        // Brackets the moment from both sides: no end 0.2 s before the expected time, an end by
        // 0.2 s after it.
        engine.Advance(endsAfter - 0.2);
        Assert.Equal(0, stage.Ends);
        engine.Advance(0.4);
        Assert.Equal(1, stage.Ends);
    }

    [Fact]
    public void SkippingLogsEveryLineShowsNoneAndEndsAtOnce()
    {
        stage.Play("""
            [title episode=One title=The\nlantern]
            First line.
            [fadeout time=3]
            Second　line.
            [wait time=9]
            """, story => story.Skip(true));

        // No engine step has run yet: the three-second fade and the nine-second wait took no time
        // at all.
        Assert.Equal(1, stage.Ends);
        // The title is not logged, and the wide space in the second line comes through unchanged.
        Assert.Equal(["First line.", "Second\u3000line."], Story.Message.LogList.Select(item => item.Text));
        Assert.False(stage.Window.IsActive);
        // The fade was passed over in time but not in effect: its cover stands where the full fade
        // would have left it.
        Assert.Equal(1, Story.UI.MainCover!.Transition.Ratio);
    }

    [Fact]
    public void SkippingEndsInTheStateThatPlayingThroughReaches()
    {
        // Mixes commands that take time with ones that act at once, so a skipped command that
        // failed to apply its final values would show up as a difference between the two runs.
        const string Script = """
            [bgmplay src=theme fadeTime=2 wait=true]
            [bg src=backdrop x=10 sy=1.2]
            [image src=lantern id=lamp x=40 y=-60]
            [imagesetting id=lamp angle=15 sx=0.5]
            [fade layer=foreground from=0 to=0.4 time=1.5]
            [message name=Mira text=One line.]
            [bgmfade volume=0.2 time=2 wait=true]
            [fadeout layer=background time=2]
            [shake]
            Two lines.
            """;
        (string, string, string, string) EndState(bool skips)
        {
            // Each run gets a story of its own, so nothing left by the first can make the second
            // look right.
            var played = new StoryStage();
            var story = played.Story;
            story.LoadScript(Script);
            story.Resource.Provide("theme", StoryStage.Music("theme", 8, 0, 8));
            story.Resource.Provide("backdrop", new Texture(64, 32));
            story.Resource.Provide("lantern", new Texture(16, 16));
            // Lets the unskipped run pass its two lines without touches.
            story.Message.IsAuto = true;
            story.Skip(skips);
            story.Play();
            engine.StepUntil(() => played.Ends == 1);
            var ui = story.UI;
            var lamp = story.Image.GetImage("lamp")!.Container;
            // The script's picture is found on the interface by its id as well.
            Assert.Same(lamp, ui.Root!.GetChildById<UIImageContainer>("lamp"));
            var background = story.Image.BackgroundImageContainer!;
            // `Single` also demands that exactly one player is sounding in this story.
            var music = story.Owner.GetAllInChildren<AudioPlayer>().Single(player => player.IsPlaying);
            // Covers and volume are rounded to two decimals, so tiny differences between stepping
            // to a value and setting it directly do not count.
            return (
                $"covers {ui.BackgroundCover!.Transition.Ratio:0.##} {ui.MainCover!.Transition.Ratio:0.##} {ui.ForegroundCover!.Transition.Ratio:0.##} {ui.UICover!.Transition.Ratio:0.##}",
                $"lamp {lamp.GetPosition()} {lamp.GetScale()} {lamp.GetAngle():0.#}; back {background.GetPosition()} {background.GetScale()} {story.Image.BackgroundTexture?.Width}",
                $"music {string.Join(",", story.Sound.GetCurrentBGMList())} {music.Volume:0.##}; interface at {ui.Root!.GetPosition()}",
                string.Join(" / ", story.Message.LogList.Select(item => item.Text)));
        }

        var playedThrough = EndState(skips: false);
        var skipped = EndState(skips: true);

        Assert.Equal(playedThrough, skipped);
        // Equal runs could still be equally wrong, so the covers are checked against the script:
        // background faded out to 1, foreground left at 0.4, main and interface untouched at 0.
        Assert.Equal("covers 1 0 0.4 0", skipped.Item1);
    }

    // A glow of 40 x 20 that stands 10 to the right of its bone, whose one animation lasts two seconds.
    static PuppetRig Glow() => new()
    {
        Bones = [new("root")],
        Slots = [new("glow", "root", new PuppetPicture { Texture = new Texture(40, 20), Offset = new(10, 0) })],
        Animations = [new MotionClip("shine", [], 2)],
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkeletalAnimationIsSizedToItsSkeletonAndADelayedOneIsPlacedAndSkippedWhenItComes(bool skips)
    {
        Story.LoadScript("[spineplay src=glow x=30 y=-20 sx=2 angle=15 delay=1 delete=false]");
        Story.Resource.Provide("glow", Glow());
        Story.Skip(skips);
        Story.Play();
        engine.Advance(0.5);
        var data = Story.Spine.GetAnimation("glow")!;
        // During the delay the record already exists, but nothing is drawn yet, even when
        // skipping.
        Assert.Null(data.Graphic);

        engine.Advance(0.6);
        Assert.Equal((40, 20), (data.Graphic!.Target!.Width, data.Graphic.Target.Height));
        Assert.Equal(("glow", "glow"), (data.Graphic.Owner.Name, data.Graphic.Id));
        Assert.Equal(new Vector2(30, -20), data.Graphic.GetPosition());
        Assert.Equal(new Vector2(2, 1), data.Graphic.GetScale());
        // By now 1.1 s have passed, 0.1 beyond the delay. Skipping puts the animation at 2, the
        // clip's full length.
        Assert.Equal(15, data.Graphic.GetAngle(), 3);
        // Skipping, it shows its last frame as soon as it comes; else it has only begun.
        Assert.Equal(skips ? 2 : 0.1f, data.Entry!.Time, 1);
    }

    // A skeleton with no animations leaves no record behind, whether its play task starts at once or after a delay.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ASkeletonWithoutAnimationsIsTakenAwayWhenItsTurnComes(float delay)
    {
        Story.LoadScript("");
        // Asks the manager directly, without a script command. The second that follows outlasts
        // both delays.
        Story.Spine.PlayAnimation("still", new PuppetRig(), ImageManager.TargetLayer.Foreground, delay, loop: false, delete: false);
        engine.Advance(1);

        Assert.Null(Story.Spine.GetAnimation("still"));
    }

    [Fact]
    public void AFadeOutCoversTheMainLayerOverASecondAndHoldsTheScript()
    {
        // The bare command relies on its defaults: the main layer, one second, and holding the
        // script. The second fade therefore starts, and reports its missing rule, only after the
        // first is done.
        stage.Play("[fadeout]\n[fade layer=ui from=0 to=0.5 time=0 rule=missing_rule wait=false]");
        engine.Advance(0.5);
        Assert.InRange(Story.UI.MainCover!.Transition.Ratio, 0.3f, 0.7f);
        Assert.Equal(0, stage.Ends);

        engine.Advance(0.6);
        Assert.Equal(1, stage.Ends);
        Assert.Equal(1, Story.UI.MainCover.Transition.Ratio);
        // A rule image that is not loaded leaves the fade plain.
        Assert.Equal(0.5f, Story.UI.UICover!.Target!.Color.A, 3);
        Assert.Null(Story.UI.UICover.Transition.RuleTexture);
        Assert.Contains(engine.TakeErrors(), error => error.Contains("'missing_rule' is not loaded", StringComparison.Ordinal));
    }

    // The stage, actors and camera set up before the opening fade-in take frames: they are not seen half made, uncovered.
    [Theory]
    [InlineData("[wait time=0.5]\n[fadein time=1 color=#0A0E1C]", 1f)]
    [InlineData("[direction text=Dawn.]\n[fadein time=1]", 0f)]
    [InlineData("[fadeout time=0.5 wait=false]\n[fadein time=1]", 0f)]
    public void AStoryThatOpensByFadingInIsCoveredInItsColourFromItsFirstFrame(string script, float ratio)
    {
        stage.Play(script);
        var cover = Story.UI.MainCover!;
        // Read with no engine step in between, because the very first frame is what counts.
        Assert.Equal(ratio, cover.Transition.Ratio);
        if (ratio > 0)
            Assert.Equal(new Color(0x0A / 255f, 0x0E / 255f, 0x1C / 255f), cover.Target!.Color with { A = 1 });
    }

    [Fact]
    public void AFadeInAlongARuleImageLeavesTheLayerUncovered()
    {
        stage.Play("[fadein rule=rule_vanes strength=0.25 time=1]", story => story.Resource.Provide("rule_vanes", new Texture(8, 8)));
        var cover = Story.UI.MainCover!;
        engine.Advance(0.5);
        // The rule's material has to be in place while the fade runs; without a rule image the
        // fade would be plain.
        Assert.NotNull(cover.Target!.Material);

        engine.Advance(0.6);
        Assert.Equal(1, stage.Ends);
        Assert.Equal(0, cover.Transition.Ratio);
        // The cover stays opaque along a rule: only the rule's material, past every grey, lets it show nothing.
        Assert.Same(cover.Transition.Material, cover.Target.Material);
        Assert.True(cover.Transition.Coefficient.Z < 0, $"the threshold {cover.Transition.Coefficient.Z} still covers the darkest greys");
    }

    // The covers find their rule shader by name: ours is there, and one that is not is told by name rather than fading plainly unheard.
    [Theory]
    [InlineData(Transition.ShaderName, true)]
    [InlineData("Story/NoSuchRule", false)]
    public void TheCoversRuleShaderIsFoundByNameOrToldMissing(string name, bool found)
    {
        // The lookup has to come before the log is read, since the lookup is what records the
        // missing name.
        Assert.Equal(found, UITransitionImage.FindRuleShader(name) != null);
        Assert.Equal(found ? [] : [new MissingName(MissingKind.Asset, name)], Missed);
    }

    // Music whose group holds no clip, and an asset of another kind than the command asks for, play nothing and are told.
    [Theory]
    [InlineData("[bgmplay src=hush]", MissingKind.Music, "hush")]
    [InlineData("[bg src=theme]", MissingKind.Asset, "theme")]
    [InlineData("[seplay src=theme]", MissingKind.Asset, "theme")]
    public void WhatACommandCannotPlayFromItsAssetIsTold(string script, MissingKind kind, string name)
    {
        stage.Play(script, story =>
        {
            // `hush` is a music group without clips. `theme` is good music, but it is neither the
            // picture nor the sound effect that the other two rows ask for.
            story.Resource.Provide("hush", new Halden.AudioGroupDefine { Name = "hush" });
            story.Resource.Provide("theme", StoryStage.Music("theme", 2, 0, 2));
        });
        Assert.Equal(1, stage.Ends);
        Assert.Empty(Story.Sound.GetCurrentBGMList());
        Assert.DoesNotContain(Story.Owner.GetAllInChildren<AudioPlayer>(), player => player.IsPlaying);
        Assert.Null(Story.Image.BackgroundTexture);
        // The whole list is compared, so a name told twice fails as well.
        Assert.Equal([new MissingName(kind, name)], Missed);
    }

    [Fact]
    public void HidingAStagePartThatIsNotThereChangesNothingElseAndIsTold()
    {
        // The asset does not exist, but an object for the id is still there afterwards, which is
        // all this test needs to hang its parts on. The error from loading is taken so that it
        // does not mix with later ones.
        engine.Await(Story.Stage.LoadStage("hall", "no_such_stage", true));
        engine.TakeErrors();
        var hall = Story.Stage.GetStage("hall")!.Owner;
        var lamp = new SceneObject("Lamp", hall.Placement).Add<MeshRenderer>();
        var wall = new SceneObject("Wall", hall.Placement).Add<MeshRenderer>();
        _ = new SceneObject("Shelf", hall.Placement);
        // Counted now, because loading may already have told of missing names; only those after
        // this count belong to the command.
        var before = Missed.Count();

        stage.Play("[stagehide id=hall targets=Lamp targets=Nowhere targets=Shelf]");
        Assert.False(lamp.IsEnabled);
        Assert.True(wall.IsEnabled);
        // An object without a renderer is there: only the name that no object has is told.
        Assert.Equal([new MissingName(MissingKind.Asset, "Nowhere")], Missed.Skip(before));
    }

    [Fact]
    public void MusicStartsAtFullVolumeWhenSkippedAndOneIdKeepsOneChannel()
    {
        stage.Play("""
            [bgmplay src=theme fadeTime=2 wait=true volume=0.8]
            [bgmplay src=night id=theme]
            [bgmfade]
            """, story =>
        {
            story.Resource.Provide("theme", StoryStage.Music("theme", 8, 1, 7));
            story.Resource.Provide("night", StoryStage.Music("night", 4, 0, 4));
            story.Skip(true);
        });

        // The second piece was started under the first one's id, so the list still says `theme`
        // although the clip now playing is `night`.
        Assert.Equal(["theme"], Story.Sound.GetCurrentBGMList());
        var player = Story.Owner.GetAllInChildren<AudioPlayer>().Single(candidate => candidate.IsPlaying);
        Assert.Equal("night", player.Clip!.Name);
        Assert.Equal(1, stage.Ends);
    }

    [Fact]
    public void AnAutoWaitLeftBehindByAnEarlierLineDoesNotEndALaterOne()
    {
        stage.Play("First.\nSecond.\nThird.", story => story.Message.StartAutoMode());
        engine.Advance(0.5);
        // Auto goes off while the first line waits out its time, and a touch ends it.
        Story.Message.StopAutoMode();
        engine.Advance(0.1);
        stage.Touch();
        engine.Advance(0.6);
        Assert.Equal("Second.", stage.Shown);
        // Auto comes back on while the second line waits for a touch: it ends, and the third waits its own two seconds.
        Story.Message.StartAutoMode();
        engine.Advance(0.4);
        Assert.Equal("Third.", stage.Shown);

        // The first line's wait, begun at about 0.3 s, would run out near 2.3 s. The third line is
        // typed by about 1.5 s and waits until about 3.5 s. Still running at 3.1 s and ended by
        // 3.7 s, it followed its own wait and not the old one.
        engine.Advance(1.5);
        Assert.Equal(0, stage.Ends);
        engine.Advance(0.6);
        Assert.Equal(1, stage.Ends);
    }

    /// <summary>A fade or stop that waits, on music that is not playing, holds the script for one frame; one that does not wait holds nothing.</summary>
    [Theory]
    [InlineData("[bgmfade id=nobody wait=true]", 1)]
    [InlineData("[bgmfade wait=true]", 1)]
    [InlineData("[bgmstop id=nobody fadeTime=1 wait=true]", 1)]
    [InlineData("[bgmstop fadeTime=1 wait=true]", 1)]
    [InlineData("[bgmfade id=nobody]", 0)]
    [InlineData("[bgmstop id=nobody wait=true]", 0)]
    public void AWaitingFadeOfMusicThatIsNotPlayingHoldsTheScriptOneFrame(string command, int frames)
    {
        stage.Play(command);
        // A command that holds nothing has let the story end inside `Play`; a waiting one needs
        // exactly the single step below. The last row asks to wait but gives no fade time, and
        // holds nothing.
        Assert.Equal(frames == 0 ? 1 : 0, stage.Ends);
        engine.Step(frames);
        Assert.Equal(1, stage.Ends);
    }

    [Fact]
    public void ATimelineStartsItsCommandsAtTheirTimesAndTheScriptWaitsForTheLast()
    {
        // Commands with a `timelineId` do not run where they stand; a timeline starts them by that
        // name at the time after the colon. `early` runs from 0 to 0.5 s and `late` from 1 to 1.5
        // s, so the timeline holds the script for 1.5 s. `nobody` names no command and must not
        // disturb the others.
        stage.Play("""
            [fadein timelineId=late time=0.5]
            [fadeout timelineId=early layer=foreground time=0.5]
            [seplay timelineId=gone src=unregistered]
            [timeline keyframes=late:1 keyframes=early:0 keyframes=nobody:0 keyframes=gone:0]
            [fadeout layer=background time=0 wait=false]
            """, story => story.Resource.Provide("unregistered", StoryStage.Clip("unused", 0.1f)));
        engine.TakeErrors();
        Story.Resource.ResourceList.Clear();

        engine.Advance(0.6);
        Assert.Equal(1, Story.UI.ForegroundCover!.Transition.Ratio);
        // Still clear, since the command after the timeline has not had its turn.
        Assert.Equal(0, Story.UI.BackgroundCover!.Transition.Ratio);
        engine.Advance(0.6);
        // At 1.2 s the late fade-in is 0.2 s into its half second, so its cover is partly open.
        Assert.InRange(Story.UI.MainCover!.Transition.Ratio, 0.2f, 0.99f);
        engine.Advance(0.5);
        Assert.Equal(1, stage.Ends);
        Assert.Equal(1, Story.UI.BackgroundCover.Transition.Ratio);
    }

    [Fact]
    public void AKeyframeWithoutItsTimeIsLeftOutOfTheTimeline()
    {
        stage.Play("[fadeout timelineId=late time=0.2]\n[timeline keyframes=late]");
        engine.Advance(0.5);
        Assert.Equal(1, stage.Ends);
        // The fade named by the broken keyframe was never started, not even at time 0.
        Assert.Equal(0, Story.UI.MainCover!.Transition.Ratio);
        Assert.Equal(["Keyframe 'late' has no \":\" and time; it is left out"], engine.TakeErrors());
    }

    /// <summary>
    /// The second row also skips, and skipping logs each line it passes. The empty log therefore
    /// shows that the story ended before `after` was reached, and that the trial text is not logged
    /// either.
    /// </summary>
    [Theory]
    [InlineData(false, false, "after")]
    [InlineData(true, true, "")]
    public void TrialEndsOnlyAPreview(bool isTrial, bool skips, string lastLogged)
    {
        stage.Play("[trial text=The story goes on in the full game.]\nafter", story =>
        {
            (story.IsTrial, story.Message.IsAuto) = (isTrial, true);
            story.Skip(skips);
        });
        engine.StepUntil(() => stage.Ends == 1);

        Assert.Equal(lastLogged, Story.Message.LogList.LastOrDefault()?.Text ?? "");
    }

    [Fact]
    public void SkippingIntoTheStereoViewStartsTheGyroViewAndItsTouchesStayUntilTheStoryIsCleared()
    {
        var header = new SceneObject("GyroHeader", Story.Placement).Add<UIGyroModeHeader>();
        // Switched off first, so that finding it active at the end proves the skipped commands
        // turned it on.
        header.Owner.Active = false;
        Story.UI.gyroModeHeader = header;
        stage.Play("[vr mode=VR]\n[vr mode=none]", story => story.Skip(true));
        engine.StepUntil(() => stage.Ends == 1);

        Assert.True(header.IsActive);
        Assert.True(Story.Camera.IsGyroControl);
        // Two `vr` commands leave one touch handler, and the story's end does not remove it;
        // `Clear` does.
        Assert.Equal(1, Story.UI.TouchScreen!.TouchEventCount);
        Story.Clear();
        Assert.Equal(0, Story.UI.TouchScreen!.TouchEventCount);
    }

    [Fact]
    public void EveryMovieIsCachedUnderANameOfItsOwnAddress()
    {
        // Two addresses share their last part, so a name taken from that part alone would collide.
        // The third tries to climb out of the cache folder, which the pattern of 32 hex digits
        // below rules out.
        string[] addresses = ["https://example.org/a/movie.mp4", "https://example.org/b/movie.mp4", "../../escape"];
        var names = addresses.Select(StageMoviePlayCommand.CacheNameOf).ToList();

        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, name => Assert.Matches("^[0-9a-f]{32}\\.mp4$", name));
        // The same address has to give the same name again, or a cached movie would not be found.
        Assert.Equal(names[0], StageMoviePlayCommand.CacheNameOf(addresses[0]));
    }

    [Fact]
    public void AStageMovieIsPlayedByTheFilmPlayerOfItsSurfaceAndANewMovieTakesTheOldOnesPlace()
    {
        var folder = Directory.CreateTempSubdirectory("stage-movie").FullName;
        try
        {
            // Ten frames at ten a second make the one second of duration checked below.
            var frames = Enumerable.Range(0, 10).Select(i => PixelMap.Filled(8, 6, new Color(i / 10f, 0, 0)).EncodePng());
            var path = Path.Combine(folder, "screen.movie");
            File.WriteAllBytes(path, Lumivane.Engine.Video.Movie.Write(8, 6, 10, frames));
            var stages = Story.Stage;
            engine.Await(stages.LoadStage("hall", "no_such_stage", true));
            var screen = new SceneObject("Screen", stages.GetStage("hall")!.Owner.Placement);
            screen.Add<MeshRenderer>().Materials = [new Material("Engine/Solid")];

            StageManager.MovieController? Load(string target, string file)
            {
                (bool done, StageManager.MovieController? movie) result = (false, null);
                stages.LoadMovie("hall", target, file, movie => result = (true, movie));
                engine.StepUntil(() => result.done);
                return result.movie;
            }

            var first = Load("Screen", path)!;
            Assert.Equal(1, first.GetDuration(), 3);
            first.Play();
            // One step after `Play` lets the player attach to the screen before its texture is
            // compared.
            engine.Step();
            var film = screen.Get<RendererMediaPlayerController>()!;
            Assert.False(film.player.Loops);
            Assert.Same(film.player.Texture, screen.Get<MeshRenderer>()!.OwnMaterial!.MainTexture);

            Assert.NotNull(Load("Screen", path));
            // Loading again replaces the player component rather than adding a second one to the
            // same surface.
            Assert.Single(screen.GetAll<RendererMediaPlayerController>());
            Assert.NotSame(film, screen.Get<RendererMediaPlayerController>());
            // The two failures differ in how they are told: an unknown target leaves a missing
            // name in the log, an unreadable file an error. Both answer with null.
            Assert.Null(Load("Nowhere", path));
            Assert.Contains(new MissingName(MissingKind.Asset, "Nowhere"), engine.Log.Select(entry => entry.Missing));
            Assert.Null(Load("Screen", Path.Combine(folder, "missing.movie")));
            Assert.Equal(["Load Error."], engine.TakeErrors());
        }
        finally
        {
            // Runs even when a check above fails, so the temporary folder does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
