namespace Home.Quest;

/// <summary>
/// The materials of an area's picture in the area rows and the stage panel's header: an ordinary area keeps the picture's own
/// colours, a returning event's shows it as an old print.
/// </summary>
public static class AreaPictureMaterials
{
    public const string AGED_SHADER = "Interface/AgedPicture";

    static Material? _aged;

    /// <summary>None: the picture is drawn as it is.</summary>
    public static Material? Normal => null;

    /// <summary>One material for every returning area's picture, made on first use.</summary>
    public static Material Revival => _aged ??= new Material(AGED_SHADER) { Name = AGED_SHADER };
}
