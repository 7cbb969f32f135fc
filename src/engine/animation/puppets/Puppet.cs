using Lumivane.Engine.Rendering;
using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Animation;

/// <summary>A widget that shows a <see cref="PuppetRig"/> around its origin and plays its animations on numbered tracks.</summary>
/// <remarks>Higher tracks override lower ones; what no track keys is at rest.</remarks>
[Stored]
public sealed class Puppet : Widget
{
    readonly List<PuppetTrack> tracks = [];
    [Copied] PuppetRig? rig;
    [Copied] string animationName = "";
    PuppetPose? pose;

    public event Action<PuppetEntry>? Started;

    public event Action<PuppetEntry, ClipEvent>? EventFired;

    /// <summary>Raised when an entry reaches its end: once, or in every round of a loop.</summary>
    public event Action<PuppetEntry>? Completed;

    /// <summary>What it shows. Setting it clears the tracks.</summary>
    public PuppetRig? Rig
    {
        get => rig;
        set
        {
            (rig, pose) = (value, null);
            ClearTracks();
        }
    }

    /// <summary>The animation of track 0. Set in a layout, it starts when the puppet is first shown; the empty name clears the track.</summary>
    public string AnimationName
    {
        get => animationName;
        set
        {
            animationName = value;
            if (value.Length == 0)
                ClearTrack(0);
            else if (Owner is { IsDormant: false })
                Play(value, Loops);
        }
    }

    /// <summary>Whether <see cref="AnimationName"/> is played as a loop.</summary>
    public bool Loops { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Goes on while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>Fades the pictures alone, where the widget's alpha would also fade the widgets below it.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    public IReadOnlyList<PuppetSlot> Slots => Pose.Slots;

    PuppetPose Pose => pose ??= new PuppetPose(rig);

    public PuppetBone? FindBone(string name) => Pose.FindBone(name);

    public PuppetSlot? FindSlot(string name) => Pose.FindSlot(name);

    /// <summary>
    /// Shows a whole texture in a slot, where its picture stood and at the size it had (the texture's own size if it had none); the
    /// picture that it returns may then be sized, scaled and turned. An unknown slot is an error, and gives null.
    /// </summary>
    public PuppetPicture? Attach(string slot, Texture texture)
    {
        if (FindSlot(slot) is not { } found)
        {
            EngineLog.Error($"{this} has no slot \"{slot}\" to attach {texture.Name} to.");
            return null;
        }
        var picture = found.Picture is { } before ? before with { Sprite = null, Texture = texture } : new PuppetPicture { Texture = texture };
        found.Picture = picture;
        Repaint();
        return picture;
    }

    /// <summary>Moves what every track plays to this time, as a skip does; the events passed over fire in the next step.</summary>
    public void SkipTo(float seconds)
    {
        foreach (var track in tracks)
        {
            if (track.Current is { } entry)
                entry.Time = seconds;
        }
    }

    public MotionClip? FindAnimation(string name) => rig?.Animations.FirstOrDefault(animation => animation.Name == name);

    /// <summary>What a track is playing, or holding at its end.</summary>
    public PuppetEntry? Current(int track = 0) => (uint)track < tracks.Count ? tracks[track].Current : null;

    /// <summary>
    /// Starts an animation in place of everything on its track. An unknown name is an error that names it, and plays as an empty
    /// animation that completes in the next step, so that whoever waits for its end is not left waiting for ever.
    /// </summary>
    public PuppetEntry Play(string animation, bool loops = false, int track = 0)
    {
        var entry = EntryOf(animation, loops, track, 0);
        TrackAt(track).Play(entry);
        return entry;
    }

    /// <summary>
    /// Plays an animation after those on its track: a positive delay after the start of the last, else when that has played once. An
    /// unknown name is reported and completes at once, as with <see cref="Play"/>.
    /// </summary>
    public PuppetEntry Enqueue(string animation, bool loops = false, float delay = 0, int track = 0)
    {
        var entry = EntryOf(animation, loops, track, delay);
        TrackAt(track).Enqueue(entry);
        return entry;
    }

    public void ClearTrack(int track) => TrackAt(track).Play(null);

    public void ClearTracks() => tracks.ForEach(track => track.Play(null));

    /// <summary>Moves time on, tells the listeners and takes the pose. With 0 it shows a change in the same frame.</summary>
    public void Advance(float seconds)
    {
        for (var i = 0; i < tracks.Count; i++)
            tracks[i].Advance(seconds * Speed);
        Pose.Rest();
        foreach (var track in tracks)
        {
            if (track.Current is { } entry)
                Pose.Key(entry.Animation, entry.Time);
        }
        Pose.Follow();
        Repaint();
    }

    internal void AnnounceStart(PuppetEntry entry)
    {
        if (entry.Track == 0)
            animationName = entry.Animation.Name;
        Started?.Invoke(entry);
    }

    internal void AnnounceEvent(PuppetEntry entry, ClipEvent moment) => EventFired?.Invoke(entry, moment);

    internal void AnnounceCompletion(PuppetEntry entry) => Completed?.Invoke(entry);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (animationName.Length > 0 && Current() is null)
            Play(animationName, Loops);
    }

    // After the frame's updates, so that an animation started in one is posed before it is drawn.
    protected override void OnAfterFrame() => Advance(UsesRealTime ? GameTime.UnscaledDelta : GameTime.Delta);

    protected override void Paint(WidgetMesh mesh)
    {
        foreach (var slot in Pose.Slots)
        {
            if (slot.Picture is not { } picture)
                continue;
            var color = slot.Color * (Color with { A = picture.Alpha * Opacity });
            if (color.A > 0 && FrameOf(picture) is { } frame)
                PaintPicture(mesh, slot, picture, frame, color);
        }
    }

    void PaintPicture(WidgetMesh mesh, PuppetSlot slot, PuppetPicture picture, SpriteFrame frame, Color color)
    {
        var toWidget = PictureToWidget(slot, picture, frame);
        var min = -frame.Size / 2 - new Vector2(frame.Bleed.Left, frame.Bleed.Bottom);
        var size = frame.Size / 2 + new Vector2(frame.Bleed.Right, frame.Bleed.Top) - min;
        WidgetVertex Corner(float x, float y) =>
            new(Vector2.Transform(min + size * new Vector2(x, y), toWidget), frame.Uv.Min + frame.Uv.Size * new Vector2(x, y), color);

        mesh.Use(frame.Texture, isAdditive: slot.Glows);
        mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
    }

    /// <summary>
    /// The width and height of the rig at rest, in the widget's units: the box round every picture of its slots as its bones stand
    /// before any animation keys them. Zero without a rig or a picture.
    /// </summary>
    public Vector2 RestSize()
    {
        if (rig == null)
            return Vector2.Zero;
        var rest = new PuppetPose(rig);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var slot in rest.Slots)
        {
            if (slot.Picture is not { } picture || FrameOf(picture) is not { } frame)
                continue;
            var toWidget = PictureToWidget(slot, picture, frame);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)])
            {
                var point = Vector2.Transform(frame.Size / 2 * corner, toWidget);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        return max.X < min.X ? Vector2.Zero : max - min;
    }

    Matrix3x2 PictureToWidget(PuppetSlot slot, PuppetPicture picture, SpriteFrame frame)
    {
        var stretch = picture.Size == Vector2.Zero ? Vector2.One : picture.Size / frame.Size;
        return PuppetBone.Place(picture.Offset, picture.Angle, picture.Scale * stretch)
            * (slot.Bone?.ToRig ?? Matrix3x2.Identity)
            * Matrix3x2.CreateScale(rig!.UnitScale);
    }

    private protected override void Check()
    {
        foreach (var slot in Pose.Slots)
        {
            if (slot.Picture is not { Sprite: { } sprite, Texture: null } picture || FrameOf(picture) is not null)
                continue;
            EngineLog.Error($"{this} shows the unknown sprite \"{sprite}\".");
            slot.Picture = null;
        }
    }

    SpriteFrame? FrameOf(PuppetPicture picture) =>
        picture.Texture != null ? new SpriteFrame(picture.Texture, Rect.Unit, new Vector2(picture.Texture.Width, picture.Texture.Height))
        : picture.Sprite is null ? null
        : (rig!.Atlas ?? SpriteAtlas.Default)?.Find(picture.Sprite);

    PuppetEntry EntryOf(string name, bool loops, int track, float delay)
    {
        if (FindAnimation(name) is { } animation)
            return new PuppetEntry(animation, track, loops, delay);
        EngineLog.Error($"{this} has no animation \"{name}\".");
        return new PuppetEntry(new MotionClip(name, [], 0), track, loops: false, delay);
    }

    PuppetTrack TrackAt(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new PuppetTrack(this));
        return tracks[index];
    }
}
