/// <summary>
/// The two mask materials of the thumbnail template. Skill and ability pictures are painted square, their ground running to the
/// picture's edges; the masks cut them to what their overlays frame: a skill's to its round disc, an ability's to the chamfered
/// pane inside its rarity frame, the cut lying under the frame's rim so that no corner shows past it.
/// </summary>
public static class ThumbnailMasks
{
    public const string SHADER = "Interface/ThumbnailMask";

    /// <summary>The disc of a skill picture, as a share of the picture's side from its middle: its ink ring's outer edge.</summary>
    public const float SKILL_DISC = 31f / 64;

    /// <summary>
    /// Where the corners of an ability picture are cut, as |x| + |y| over the picture's side: the ability frame's chamfer, 4 units
    /// inside its 130-unit outline, measured on the 118-unit picture.
    /// </summary>
    public const float ABILITY_CUT = (2 * 60 - 25.66f) / 118;

    static readonly ShaderKey disc = new("_Disc"), cut = new("_Cut");
    static Material? _skill, _ability;

    public static Material Skill => _skill ??= Make("Skill", SKILL_DISC, 1);

    public static Material Ability => _ability ??= Make("Ability", 1, ABILITY_CUT);

    static Material Make(string name, float discRadius, float cornerCut) =>
        new Material(SHADER) { Name = $"{SHADER}/{name}" }.Set(disc, discRadius).Set(cut, cornerCut);
}
