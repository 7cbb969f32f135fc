using Halden;

namespace Home.Quest;

/// <summary>
/// The quest map and its icons. The map fills the screen's height; a map wider than the screen follows the pointer while the button
/// is held, its background a little faster than its icons.
/// </summary>
public sealed class QuestTopMapController : ComponentExtend
{
    const float FOLLOW = 0.5f, PARALLAX = 0.85f;

    static readonly Dictionary<QuestTopIconType, (Vector3 Position, string Picture)> Places = new()
    {
        [QuestTopIconType.MAIN] = (new(-194, -274, 0), "img_ui_piece_main"),
        [QuestTopIconType.DAILY] = (new(200, -236, 0), "img_ui_piece_dairy"),
        [QuestTopIconType.EVENT] = (new(0, -8, 0), "img_ui_piece_event"),
        [QuestTopIconType.ENDCONTENT] = (new(189, 270, 0), "img_ui_piece_end"),
        [QuestTopIconType.TOWER] = (new(-189, 232, 0), "img_ui_piece_tower"),
    };

    [Filled] public Widget mapContainer = null!;
    [Filled] public Widget backGround = null!;
    [Filled] public Template iconPrefab = null!;
    [Filled] public List<QuestTopIconType> generateTypes = null!;

    bool scrollableWidth;
    float scrollableDelta;

    public Dictionary<QuestTopIconType, QuestTopIcon> createdIcons { get; } = [];

    public static string GetIconTextureName(QuestTopIconType type) => Places[type].Picture;

    /// <summary>Where a place's icon stands on the map, from its middle, y up; the map's painting leads its roads there.</summary>
    public static Vector3 PlaceOf(QuestTopIconType type) => Places[type].Position;

    public QuestTopIcon GetIcon(QuestTopIconType type) => createdIcons[type];

    protected override void OnCreated()
    {
        foreach (var type in generateTypes)
        {
            var go = iconPrefab.BuildDormant();
            SetLayer(go, Owner.Layer);
            go.Wake(mapContainer.Owner.Placement);
            go.Placement.LocalPosition = Places[type].Position;
            var icon = go.Get<QuestTopIcon>()!;
            icon.Initialize(type, Places[type].Picture);
            createdIcons[type] = icon;
        }
        float scale = ScreenManager.ScreenSize.Y / mapContainer.Height;
        backGround.Placement.LocalScale = mapContainer.Placement.LocalScale = new Vector3(scale, scale, 1);
        float width = scale * mapContainer.Width;
        scrollableWidth = width > ScreenManager.ScreenSize.X;
        if (scrollableWidth)
            scrollableDelta = (width - ScreenManager.ScreenSize.X) * 0.5f;
    }

    protected override void OnFrame()
    {
        if (!scrollableWidth || !InputManager.isDown)
            return;
        float dx = InputManager.delta.X;
        var container = mapContainer.Placement;
        container.LocalPosition = container.LocalPosition with
        {
            X = Math.Clamp(container.LocalPosition.X + dx * FOLLOW * PARALLAX, -PARALLAX * scrollableDelta, PARALLAX * scrollableDelta),
        };
        var back = backGround.Placement;
        back.LocalPosition = back.LocalPosition with { X = Math.Clamp(back.LocalPosition.X + dx * FOLLOW, -scrollableDelta, scrollableDelta) };
    }

    /// <summary>Puts the map back in the middle and lets it follow the pointer.</summary>
    public void Enable()
    {
        mapContainer.Placement.LocalPosition = backGround.Placement.LocalPosition = Vector3.Zero;
        IsEnabled = true;
    }

    public void Disable() => IsEnabled = false;
}
