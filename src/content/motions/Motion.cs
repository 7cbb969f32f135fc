namespace Lumivane.Content.Motions;

/// <summary>A motion as authored: a clip for each letter that it moves, its events on the body clip, and whether it loops.</summary>
sealed record Motion(string Name, float Length, bool Loops, IReadOnlyList<ClipTrack> Body)
{
    public IReadOnlyList<ClipTrack> Face { get; init; } = [];

    /// <summary>Keys the camera rig's proxy: position, rotation and, in scale z, the field of view.</summary>
    public IReadOnlyList<ClipTrack> Camera { get; init; } = [];

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>Keys the bones of what she holds, by their paths below the prop's root.</summary>
    public IReadOnlyList<ClipTrack> Props { get; init; } = [];

    /// <summary>The clips by letter, each as long as the motion; a camera's motion has nothing but its camera clip.</summary>
    public IEnumerable<(string Letter, MotionClip Clip)> Clips()
    {
        if (Body.Count > 0 || Events.Count > 0)
            yield return ("b", new MotionClip(Name + "_b", Body, Length, Loops, Events));
        if (Face.Count > 0)
            yield return ("f", new MotionClip(Name + "_f", Face, Length, Loops));
        if (Camera.Count > 0)
            yield return ("c", new MotionClip(Name + "_c", Camera, Length, Loops));
        if (Props.Count > 0)
            yield return ("p", new MotionClip(Name + "_p", Props, Length, Loops));
    }
}
