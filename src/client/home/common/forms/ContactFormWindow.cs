using Halden;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A form for a support inquiry: the mail address twice, when the problem happened, how often, a description and a free note. OK
/// checks the entries in a fixed order and shows the first problem; with all of them right it asks whether to send. Nothing is sent
/// from here: the confirmed send ends at once and the form stays.
/// </summary>
public sealed class ContactFormWindow : ZunaCommonWindowBase
{
    public enum ERROR_STATE { NONE = 0, NO_MAIL_ADDRESS = 1, INVALID_MAIL_ADDRESS = 2, DEFAULT_DETAIL = 3, NO_OCCURENCE_TIME = 4, NO_FREQUENCY = 5, UNKOWN = 6 }

    static readonly Dictionary<ERROR_STATE, string> ErrorKeys = new()
    {
        [ERROR_STATE.NO_MAIL_ADDRESS] = "error_contact_form_no_mail_address",
        [ERROR_STATE.INVALID_MAIL_ADDRESS] = "error_contact_form_invalid_mail_address",
        [ERROR_STATE.DEFAULT_DETAIL] = "error_contact_form_default_detail",
        [ERROR_STATE.NO_OCCURENCE_TIME] = "error_contact_form_no_occurence_time",
        [ERROR_STATE.NO_FREQUENCY] = "error_contact_form_no_frequency",
    };

    public ContactFormContent? content;
    ListDragArea? dragArea;

    public ListDragArea? DragArea => dragArea ??= Owner.GetInChildren<ListDragArea>(includeInactive: true);

    public static ContactFormWindow Create(SceneObject parent)
    {
        var window = Create<ContactFormWindow>(parent);
        window.CreateContent();
        return window;
    }

    public void CreateContent() => content = ContactFormContent.Create(Owner, this);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<ContactFormWindow>(WindowSize.SIZE_L).SetTitle<ContactFormWindow>(Localize.Get("contact.form.title")).SetMessage<ContactFormWindow>("");
        AddWindowButton(ButtonType.DOUBLE_CANCEL, Close);
        AddWindowButton(ButtonType.DOUBLE_OK, OnClickOk);
    }

    public void OnClickOk()
    {
        SetScrollable(false);
        var error = CheckError();
        if (error != ERROR_STATE.NONE)
        {
            HandleError(error);
            return;
        }
        var confirm = CreateCommonWindow(OverParent);
        confirm.SetTitle<ZunaCommonWindowBase>(Localize.Get("contact.form.send_confirm.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("contact.form.send_confirm.message"));
        confirm.AddWindowButton(ButtonType.DOUBLE_CANCEL, () =>
        {
            SetScrollable(true);
            confirm.Close();
        });
        confirm.AddWindowButton(ButtonType.DOUBLE_OK, () =>
        {
            StartRoutine(Send());
            confirm.Close();
        });
        SetSubWindowSortingOrder(confirm);
        confirm.Open();
    }

    // Popups of the form open beside it, one level up, and are drawn over it.
    SceneObject OverParent => rootObject.Placement.Parent?.Owner ?? Owner;

    /// <summary>The first entry that is not right, in the order the form shows them.</summary>
    public ERROR_STATE CheckError()
    {
        if (content == null || content.Cell == null)
            return ERROR_STATE.UNKOWN;
        var cell = content.Cell;
        if (!cell.IsMailAddressChanged())
            return ERROR_STATE.NO_MAIL_ADDRESS;
        if (!cell.IsSameMailAddress())
            return ERROR_STATE.INVALID_MAIL_ADDRESS;
        if (!cell.IsDetailChanged())
            return ERROR_STATE.DEFAULT_DETAIL;
        if (!cell.IsOccurenceTimeChanged())
            return ERROR_STATE.NO_OCCURENCE_TIME;
        if (!cell.IsFrequencyChanged())
            return ERROR_STATE.NO_FREQUENCY;
        return ERROR_STATE.NONE;
    }

    public void HandleError(ERROR_STATE error)
    {
        string key = ErrorKeys.GetValueOrDefault(error, "error_connect");
        var window = CreateCommonWindow(OverParent);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get(key + ".title")).SetMessage<ZunaCommonWindowBase>(Localize.Get(key + ".message"));
        window.OnCloseAction = () => SetScrollable(true);
        SetSubWindowSortingOrder(window);
        window.Open();
    }

    /// <summary>Draws every panel of the other window over the form; the form and the window's neighbours keep their own order.</summary>
    public void SetSubWindowSortingOrder(ZunaCommonWindowBase window)
    {
        int order = (panel.SortingOrder ?? 0) + 1;
        var holder = window.Placement.Parent?.Owner ?? window.rootObject;
        foreach (var each in holder.GetAllInChildren<Panel>(includeInactive: true))
            each.SortingOrder = order;
    }

    public void SetScrollable(bool scrollable)
    {
        if (DragArea != null)
            DragArea.ScrollEnable = scrollable;
    }

    public IEnumerator Send()
    {
        yield break;
    }
}

/// <summary>The form's body: one long cell in a list of one, so that it scrolls inside the window and grows with its text.</summary>
public sealed class ContactFormContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/ContactForm/ContactFormContent";
    const int Width = 480, ViewHeight = 560, ExtraHeight = 150;

    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public Template realCell = null!;
    public ContactFormVirtualCell? virturalCell;
    ContactFormRealCell? cellInstance;
    public float baseEdgeEnd;

    public ContactFormRealCell? Cell => cellInstance;

    public static ContactFormContent Create(SceneObject parent, ContactFormWindow window)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Wake(window.baseSprite.Placement).Get<ContactFormContent>()!;
        window.SetContentsAnchor<ContactFormWindow>(content.Owner);
        content.SetUpCell(window);
        return content;
    }

    public void SetUpCell(ContactFormWindow window)
    {
        cellInstance = realCell.Instantiate<ContactFormRealCell>();
        cellInstance.SetWindow(window);
        cellInstance.FixCenterPosition();
        listDragArea.CellHeight = cellInstance.StretchSize + ContactFormRealCell.DEFAULT_CELL_HEIGHT + ExtraHeight;
        listDragArea.ListClear();
        listDragArea.CellAdd(cellInstance);
        virturalCell = new ContactFormVirtualCell(0, new Vector2(Width, listDragArea.CellHeight));
        listDragArea.SetVirtualCellList([virturalCell]);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize(0);
        baseEdgeEnd = listDragArea.DragObject.edgeEnd;
    }

    // The list follows the cell as its multi-line entries grow.
    protected override void OnFrame()
    {
        if (cellInstance == null || virturalCell == null)
            return;
        float wanted = cellInstance.StretchSize + ContactFormRealCell.DEFAULT_CELL_HEIGHT + ExtraHeight;
        if (Math.Abs(listDragArea.CellHeight - wanted) <= 0.1f)
            return;
        virturalCell.UpdateCellSize(new Vector2(Width, listDragArea.CellHeight));
        listDragArea.CellHeight = wanted;
        listDragArea.DragObject.edgeEnd = baseEdgeEnd + cellInstance.StretchSize;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ContactFormContent c)
    {
        var root = Box(Width, ViewHeight, "ContactFormContent");
        var area = new SceneObject("ListArea", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        clip.ClipTo(Width, ViewHeight);
        var drag = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var rect = Rect.FromCenter(default, new Vector2(Width, ViewHeight));
        c.listDragArea = area.Attach(new ListDragArea
        {
            DragObject = drag, CellWidth = Width, CellHeight = ContactFormRealCell.DEFAULT_CELL_HEIGHT, ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = rect, ViewRect = rect,
        });
        area.Active = true;
        c.realCell = Templates.Find(ContactFormRealCell.PREFAB_PATH);
        return root.Owner;
    }
}

/// <summary>The one item of the form's list, as tall as the cell has grown.</summary>
public sealed class ContactFormVirtualCell : ListVirtualCellBase
{
    Vector2 _cellSeize;

    public ContactFormVirtualCell(int index, Vector2 size) => (Index, _cellSeize) = (index, size);

    public override Vector2 CellSize => _cellSeize;

    public void UpdateCellSize(Vector2 size) => _cellSeize = size;
}
