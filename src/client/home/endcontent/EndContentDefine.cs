namespace Home.EndContent;

/// <summary>The end contents' pictures, the map's stage and road places, and the colours of each keeper's door fires.</summary>
public static class EndContentDefine
{
    /// <summary>The end content that counts as the default when the top's reply names none.</summary>
    public const string DEFAULT_EC_ID = "miy";
    public const string TOP_BG_ASSET = "img_bg_ui-ec-top-01";
    public const string MAP_BG_ASSET = "img_bg_ui-ec-map-01";
    public const string GATE_ASSET_NAME = "img_ui_piece_ec-top";
    public const string DOOR_ASSET_NAME = "img_ui_piece_ec-door";

    /// <summary>A stage's icon: the stage's number from 1 follows.</summary>
    public const string ICON_ASSET_PREFIX = "img_ui_piece_ec-0";

    /// <summary>A stage's banner on the stage panel: the stage's number from 1 follows.</summary>
    public const string STAGE_ASSET_PREFIX = "img_ui_list_ec-stage-0";
    public const int MAP_ICON_COUNT = 6;

    /// <summary>Where the six stage icons stand on the map, in stage order.</summary>
    public static readonly IReadOnlyList<Vector3> MAP_ICON_POSITION =
    [
        new(-153, 537, 0), new(377, 413, 0), new(-40, 30, 0), new(-433, -210, 0), new(100, -559, 0), new(450, -317, 0),
    ];

    /// <summary>For each stage, the road lights on the way to its icon; the first stage has no road.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector3>> MAP_ICON_LOAD_POSITION =
    [
        [],
        [new(-28, 439, 0), new(52, 409, 0), new(138, 392, 0), new(228, 380, 0)],
        [new(266, 300, 0), new(210, 249, 0), new(162, 188, 0), new(111, 125, 0)],
        [new(-142, -72, 0), new(-199, -113, 0), new(-262, -149, 0), new(-327, -183, 0)],
        [new(-300, -314, 0), new(-216, -353, 0), new(-149, -412, 0), new(-90, -473, 0), new(-38, -533, 0)],
        [new(215, -540, 0), new(280, -495, 0), new(344, -449, 0)],
    ];

    /// <summary>The top colour of each keeper's door fires.</summary>
    public static readonly IReadOnlyDictionary<string, Color> CHARACTER_COLOR1 = new Dictionary<string, Color>
    {
        ["miy"] = Color.FromBytes(255, 26, 0), ["sio"] = Color.FromBytes(8, 0, 255), ["sak"] = Color.FromBytes(255, 0, 89),
        ["nao"] = Color.FromBytes(255, 26, 0), ["yui"] = Color.FromBytes(0, 160, 255), ["mat"] = Color.FromBytes(145, 0, 255),
        ["non"] = Color.FromBytes(255, 44, 127), ["air"] = Color.FromBytes(209, 255, 0), ["koh"] = Color.FromBytes(255, 47, 0),
        ["tum"] = Color.FromBytes(191, 148, 255), ["rei"] = Color.FromBytes(102, 0, 255), ["rih"] = Color.FromBytes(16, 22, 15),
    };

    /// <summary>The bottom colour of each keeper's door fires.</summary>
    public static readonly IReadOnlyDictionary<string, Color> CHARACTER_COLOR2 = new Dictionary<string, Color>
    {
        ["miy"] = Color.FromBytes(255, 91, 91), ["sio"] = Color.FromBytes(62, 255, 247), ["sak"] = Color.FromBytes(251, 144, 208),
        ["nao"] = Color.FromBytes(255, 131, 0), ["yui"] = Color.FromBytes(91, 255, 180), ["mat"] = Color.FromBytes(86, 115, 255),
        ["non"] = Color.FromBytes(255, 213, 214), ["air"] = Color.FromBytes(244, 255, 71), ["koh"] = Color.FromBytes(255, 201, 166),
        ["tum"] = Color.FromBytes(226, 252, 255), ["rei"] = Color.FromBytes(238, 165, 255), ["rih"] = Color.FromBytes(255, 255, 255),
    };
}
