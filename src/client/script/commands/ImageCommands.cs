/*
 * Puts pictures and 2D skeletal animations on the story canvas, then moves, alters or removes
 * them. Commands that show something register its name in PreExecute and fetch it by that name in
 * Execute, doing nothing when it can't be had. Showing and changing share Place, which fills in
 * what the script leaves out: from rest for a new element, from the element itself for one already
 * there. Later commands find a picture or animation by its id, which is the asset's name unless
 * the script gives another. An animation's graphic may come only after a delay, so its setup is a
 * callback as well as a direct call.
 */
namespace ScriptEngine.Story;

/// <summary>Where an element of the story canvas stands: its position, scale and angle, each kept when the script leaves it out.</summary>
public abstract class AbstractImageCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("Story canvas units from the centre.", "0, or the current one")]
    public FloatParameter x = null!;

    [OptionalParameter("Story canvas units from the centre, up.", "0, or the current one")]
    public FloatParameter y = null!;

    [OptionalParameter("A factor.", "1, or the current one")]
    public FloatParameter sx = null!;

    [OptionalParameter("A factor.", "1, or the current one")]
    public FloatParameter sy = null!;

    [OptionalParameter("Degrees.", "0, or the current one")]
    public FloatParameter angle = null!;

    /// <summary>Places the element; what the script leaves out falls back to the element's values, or to rest when it is new.</summary>
    protected void Place(UIElement element, bool isNew)
    {
        // For an element at (100, 50), x=20 alone gives (20, 50) when it is already there, and
        // (20, 0) when it is new.
        var position = isNew ? Vector2.Zero : element.GetPosition();
        // Rest is a scale of 1, since at 0 a new element would have no size. The two factors fall
        // back separately: sx=2 alone stretches the width and leaves the height as it was.
        var scale = isNew ? Vector2.One : element.GetScale();
        element.SetPosition(x.GetValue(position.X), y.GetValue(position.Y));
        element.SetScale(sx.GetValue(scale.X), sy.GetValue(scale.Y));
        element.SetAngle(angle.GetValue(isNew ? 0 : element.GetAngle()));
    }
}

[Command("image", "bg", "Shows the background picture behind everything.")]
public sealed class BackgroundCommand : AbstractImageCommand
{
    [RequiredParameter("The picture.")]
    public StringParameter src = null!;

    string _imageId = "";

    public override void PreExecute()
    {
        _imageId = src.GetValue("");
        Engine!.Resource.Register(_imageId, null, false);
    }

    public override void Execute()
    {
        // Returning before the picture is set means that the earlier background stays when the new
        // one can't be fetched.
        if (Engine!.Resource.GetAsset<Texture>(_imageId) is not { } texture)
            return;
        Engine.Image.SetBackgroundImage(texture);
        // Placing it as new sends left-out values back to rest, so a shift or scale from an
        // earlier bgsetting doesn't carry over to the new picture.
        if (Engine.Image.BackgroundImageContainer is { } background)
            Place(background, isNew: true);
    }
}

[Command("image", "bgremove", "Takes the background picture away.")]
public sealed class BackgroundRemoveCommand : AbstractCommand<StoryEngine>
{
    public override void Execute() => Engine!.Image.ResetBackgroundImage(false);
}

[Command("image", "bgsetting", "Moves, scales, turns and blurs the background picture.")]
public sealed class BackgroundSettingCommand : AbstractImageCommand
{
    [OptionalParameter("How much it blurs; 0 shows it sharp.", "0")]
    public FloatParameter blur = null!;

    public override void Execute()
    {
        var images = Engine!.Image;
        // With no background picture there is nothing to move or blur, and the command is passed
        // over.
        if (images.BackgroundTexture is null || images.BackgroundImageContainer is not { } background)
            return;
        Place(background, isNew: false);
        // Unlike position, scale and angle, the blur isn't kept: a bgsetting that leaves it out
        // sets 0 and shows the picture sharp again.
        images.ApplyBackgroundBlur(blur.GetValue(0));
    }
}

[Command("image", "image", "Shows a picture on a layer.")]
public sealed class ImageCommand : AbstractImageCommand
{
    [RequiredParameter("The picture.")]
    public StringParameter src = null!;

    [OptionalParameter("Its id in later commands.", "src")]
    public StringParameter id = null!;

    [OptionalParameter("Background or Foreground.", "Foreground")]
    public EnumParameter<ImageManager.TargetLayer> layer = null!;

    string _imageId = "";

    public override void PreExecute()
    {
        _imageId = src.GetValue("");
        Engine!.Resource.Register(_imageId, null, false);
    }

    public override void Execute()
    {
        if (Engine!.Resource.GetAsset<Texture>(_imageId) is not { } texture)
            return;
        // Without an id the picture's name serves, so the same picture shown twice goes under one
        // id both times. When AddImage returns nothing there is no element to place.
        if (Engine.Image.AddImage(id.GetValue(_imageId), texture, layer.GetValue(ImageManager.TargetLayer.Foreground)) is { } image)
            Place(image.Container, isNew: true);
    }
}

[Command("image", "imageremove", "Removes a picture.")]
public sealed class ImageRemoveCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The picture's id.")]
    public StringParameter id = null!;

    public override void Execute() => Engine!.Image.RemoveImage(id.GetValue(""));
}

[Command("image", "imagesetting", "Moves, scales and turns a picture.")]
public sealed class ImageSettingCommand : AbstractImageCommand
{
    [RequiredParameter("The picture's id.")]
    public StringParameter id = null!;

    public override void Execute()
    {
        // An id with no picture behind it changes nothing, and the script goes on.
        if (Engine!.Image.GetImage(id.GetValue("")) is { } image)
            Place(image.Container, isNew: false);
    }
}

[Command("spine", "spineplay", "Plays a 2D skeletal animation on a layer.")]
public sealed class SpinePlayCommand : AbstractImageCommand
{
    [RequiredParameter("The skeleton.")]
    public StringParameter src = null!;

    [OptionalParameter("Its id in later commands.", "src")]
    public StringParameter id = null!;

    [OptionalParameter("Background or Foreground.", "Foreground")]
    public EnumParameter<ImageManager.TargetLayer> layer = null!;

    [OptionalParameter("Seconds before it starts.", "0")]
    public FloatParameter delay = null!;

    [OptionalParameter("Whether it repeats.", "false")]
    public BoolParameter loop = null!;

    [OptionalParameter("Takes it away when it ends.", "true")]
    public BoolParameter delete = null!;

    [OptionalParameter("Holds the script until it ends; never for a loop.", "false")]
    public BoolParameter wait = null!;

    [OptionalParameter("Sounds and effects its events play, each \"bundle::asset\" or one name for both.")]
    public AssetFileListParameter resources = null!;

    string _spineId = "";

    public override void PreExecute()
    {
        _spineId = src.GetValue("");
        Engine!.Resource.Register(_spineId, null, false);
        // The animation's own events ask for these files, not Execute, so this is the only place
        // where the command makes them known to the resources.
        foreach (var file in resources.GetValue())
            Engine.Resource.Register(file.AssetName, file.AssetBundleName, false);
    }

    public override void Execute()
    {
        // Cleared ahead of the early return, so that a run without its skeleton doesn't keep the
        // wait of an earlier run.
        ExecutionRoutine = null;
        if (Engine!.Resource.GetAsset<PuppetRig>(_spineId) is not { } rig)
            return;
        var isLoop = loop.GetValue(false);
        // With a delay the graphic comes later: it is sized, placed and, in a skip, sent to its end when it does.
        var data = Engine.Spine.PlayAnimation(id.GetValue(_spineId), rig, layer.GetValue(ImageManager.TargetLayer.Foreground),
            delay.GetValue(0), isLoop, delete.GetValue(true));
        // A graphic that is already there is set up now; otherwise Setup waits for Created. Asking
        // for the graphic first covers the case without a delay.
        if (data.Graphic != null)
            Setup(data);
        else
            data.Created += Setup;
        // A loop has no end, so waiting for one would hold the script for good.
        if (!isLoop && wait.GetValue(false))
            ExecutionRoutine = StoryCommand.WaitFor(data.Coroutine);
    }

    void Setup(SpineManager.SpineAnimationData data)
    {
        if (data.Graphic is not { } element)
            return;
        if (element.Target is { } graphic)
        {
            // Whole numbers are needed for width and height, and rounding up keeps the edges:
            // 300.2 by 410 becomes 301 by 410. ExtraSize takes the size unrounded.
            var size = graphic.RestSize();
            (graphic.Width, graphic.Height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
            element.RectTransform.ExtraSize = size;
        }
        Place(element, isNew: true);
        // Skip mode is looked up here rather than in Execute, so a skip that starts during the
        // delay counts too. Moving the time to the entry's length puts the animation at its end.
        if (Engine!.IsSkip && data.Entry is { } entry)
            entry.Time = entry.Length;
    }
}

[Command("spine", "spinestop", "Stops 2D skeletal animations.")]
public sealed class SpineStopCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("The animation's id.", "all")]
    public StringParameter id = null!;

    public override void Execute()
    {
        var target = id.GetValue("");
        // Leaving the id out, or giving an empty one, stops all of them.
        if (string.IsNullOrEmpty(target))
            Engine!.Spine.StopAnimationAll();
        else
            Engine!.Spine.StopAnimation(target);
    }
}
