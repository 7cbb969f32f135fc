using Halden;
using Type = Home.HomeMenuWindow.MenuType;

namespace Home;

/// <summary>The menu's one tall cell: a row for each entry in two columns, and the badges of the gift box and the friends.</summary>
public sealed partial class HomeMenuRealCell : ListRealCellBase
{
    /// <summary>The height of the cell as laid out, with every entry.</summary>
    public const float LAYOUT_HEIGHT = 859;

    public const string PREFAB_PATH = "Prefabs/Window/HomeMenu/HomeMenuRealCell";

    /// <summary>How far the rows below an entry that is taken out move up, and the cell shrinks.</summary>
    public const float ROW_PITCH = 82;

    [Filled] public Widget cell = null!;
    [Filled] public Widget container = null!;
    public HomeMenuWindow? window;
    [Filled]
    public ZunaButtonBase homeButton = null!, questButton = null!, cardButton = null!, announceButton = null!, giftButton = null!,
        friendButton = null!, storyButton = null!, favoriteButton = null!, profileButton = null!, shopButton = null!, itemButton = null!,
        exchangeButton = null!, helpButton = null!, optionButton = null!, contactButton = null!, dataButton = null!, inviteButton = null!,
        serialButton = null!, titleButton = null!;
    [Filled] public Label giftBoxNotiLabel = null!;
    [Filled] public Widget giftBoxNotiBase = null!;
    [Filled] public Label friendNotiLabel = null!;
    [Filled] public Widget friendNotiBase = null!;
    public float height;

    /// <summary>The buttons in the order of the entries.</summary>
    public IReadOnlyList<ZunaButtonBase> buttons =>
    [
        homeButton, questButton, cardButton, announceButton, giftButton, friendButton, storyButton, favoriteButton, profileButton,
        shopButton, itemButton, exchangeButton, helpButton, optionButton, contactButton, dataButton, inviteButton, serialButton, titleButton,
    ];

    /// <summary>The cell made from its template under the parent, on the parent's layer.</summary>
    public static HomeMenuRealCell Create(Template template, SceneObject parent)
    {
        var root = template.BuildDormant();
        root.Layer = parent.Layer;
        return root.Wake(parent.Placement).Get<HomeMenuRealCell>()!;
    }

    protected override void OnCreated()
    {
        height = LAYOUT_HEIGHT;
        var all = buttons;
        for (int i = 0; i < all.Count; i++)
        {
            var type = (Type)i;
            all[i].onClick = () => OnTapTask(type);
        }
        // Neither the invitation nor the serial code is offered here: the rows below each close its gap.
        Remove(inviteButton, serialButton, dataButton, titleButton);
        height -= ROW_PITCH;
        Remove(serialButton, dataButton, titleButton);
        height -= ROW_PITCH;
        cell.Height = (int)height;
    }

    static void Remove(ZunaButtonBase removed, params ZunaButtonBase[] below)
    {
        removed.Owner.Active = false;
        foreach (var button in below.Where(button => button != removed))
            button.Placement.LocalPosition += new Vector3(0, ROW_PITCH, 0);
    }

    /// <summary>Each badge shows its count (99 and more as "99+") when it is above 0.</summary>
    public void UpdateNoti(IReadOnlyDictionary<HomeMenuController.NotiType, int> counts)
    {
        int friends = counts.GetValueOrDefault(HomeMenuController.NotiType.FRIEND);
        int gifts = counts.GetValueOrDefault(HomeMenuController.NotiType.GIFT);
        friendNotiLabel.Text = Utility.ConvertMaxQuantityText(99, friends);
        giftBoxNotiLabel.Text = Utility.ConvertMaxQuantityText(99, gifts);
        friendNotiLabel.Owner.Active = friendNotiBase.Owner.Active = friends > 0;
        giftBoxNotiLabel.Owner.Active = giftBoxNotiBase.Owner.Active = gifts > 0;
    }

    public void FixCenterPosition() => container.Placement.LocalPosition = new(0, height / 2, 0);

    public void OnTapTask(Type type) => window?.OnTapCallback(type);
}
