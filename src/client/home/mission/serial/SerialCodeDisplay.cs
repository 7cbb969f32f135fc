/*
 * Fetches the open campaigns when the home shows this page, then lists them or shows the notice
 * that there are none. __UpdateUI waits for CampaignListRequest to fill info before it hands it to
 * the container, which builds one item per campaign. A tap travels back from the item through
 * OnSelect to OpenInputCode. After a code is accepted the input window calls _DisplayUpdate, and
 * the fetch and rebuild run again.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home.SerialCode;

/// <summary>The gift-code campaigns open now: pick one, type its code, and the server grants its rewards to the gift box.</summary>
[HomeDisplay(HomeSceneManager.DisplayState.SERIAL_CODE)]
public sealed partial class SerialCodeDisplay : HomeDisplayBase
{
    [Filled] public SerialCodeCampaignListContainer container = null!;
    [Filled] public SceneObject noCampaign = null!;
    SerialListInfo? info;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.SERIAL_CODE);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        yield return StartRoutine(__UpdateUI());
    }

    public IEnumerator CampaignListRequest()
    {
        var request = new SerialListConnection(dto =>
        {
            info = new SerialListInfo(dto);
            return dto != null;
        });
        yield return request;
    }

    IEnumerator __UpdateUI()
    {
        yield return StartRoutine(CampaignListRequest());
        // A null info counts as no campaigns, so the notice shows and SetData is not reached.
        bool any = info?.HasCampaign == true;
        container.Owner.Active = any;
        noCampaign.Active = !any;
        if (any)
            container.SetData(this, info!);
    }

    /// <summary>
    /// The callback is attached after the window is already open; that is early enough, because the
    /// window reads it only when a code has been accepted.
    /// </summary>
    public void OpenInputCode(SerialCampaignInfo campaign) =>
        SerialCodeInputWindow.ShowWindow(Owner, campaign).OnDisplayUpdate = _DisplayUpdate;

    void _DisplayUpdate() => StartRoutine(__UpdateUI());
}

/// <summary>The list of campaigns, one row each.</summary>
public sealed class SerialCodeCampaignListContainer : ComponentExtend
{
    [Filled] public ScrollView scrollView = null!;
    [Filled] public Grid grid = null!;
    SerialCodeDisplay? display;
    readonly List<SerialCodeCampaignItem> list = [];

    public void SetData(SerialCodeDisplay owner, SerialListInfo info)
    {
        display = owner;
        StartRoutine(ViewUpdate(info));
    }

    /// <summary>
    /// Old rows go first, then the new ones are all added before a single Arrange; the scroll
    /// returns to its start before the list slides in.
    /// </summary>
    IEnumerator ViewUpdate(SerialListInfo info)
    {
        Destroy();
        foreach (var campaign in info.CampaignList)
        {
            var item = SerialCodeCampaignItem.Create(grid.Owner);
            item.SetData(campaign, OnSelect);
            list.Add(item);
        }
        grid.Arrange();
        scrollView.ResetPosition();
        yield return ZunaCommonAnimation.CommonTransition.SlideIn(scrollView.Panel, false).Play();
    }

    void OnSelect(SerialCampaignInfo campaign) => display?.OpenInputCode(campaign);

    public void Destroy()
    {
        foreach (var item in list)
        {
            // Unparenting takes the row out of the grid at once, so the Arrange that follows in
            // ViewUpdate places only the new rows, whenever the destruction itself takes effect.
            item.Placement.SetParent(null, keepWorld: false);
            Life.Destroy(item.Owner);
        }
        list.Clear();
    }
}

/// <summary>One campaign: its name, the button that opens the code window, and its end when it has one.</summary>
public sealed partial class SerialCodeCampaignItem : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/SerialCode/SerialCodeCampaignItem";

    [Filled] public Label campaignTitle = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public SceneObject termBalloon = null!;
    [Filled] public Label termLimit = null!;

    public static SerialCodeCampaignItem Create(SceneObject parent) => Templates.Instantiate<SerialCodeCampaignItem>(PREFAB_PATH, parent.Placement);

    protected override void OnCreated() => termBalloon.Active = false;

    public void SetData(SerialCampaignInfo campaign, Action<SerialCampaignInfo> select)
    {
        campaignTitle.Text = campaign.name;
        // Assigned rather than added, so a second SetData replaces the handler and a tap reports
        // one campaign.
        button.onClick = () => select(campaign);
        SetTerm(campaign);
    }

    public void SetTerm(SerialCampaignInfo campaign)
    {
        termBalloon.Active = campaign.HasTerm;
        // The end is a Unix time shown in Japan time. The pattern comes from the localised texts,
        // and the invariant culture keeps the device's region from changing the digits or
        // separators. Without a term the text is left alone, as its balloon is hidden.
        if (campaign.HasTerm)
            termLimit.Text = TimeUtility.ConvertUnixToJST(campaign.end).ToString(Localize.Get("serial.tarm_limit"), CultureInfo.InvariantCulture);
    }
}
