/*
 * Introduces newly gained members and dresses in a popup that is turned by tapping. NewItemGet
 * creates a NewItemGetWindow, gives it the close callback and both lists, then opens it. The
 * window turns the lists into NewItemGetContentParam pages, fills its one NewItemGetContent with
 * the current page and animates it in. A flag holds taps back until the page has landed; a tap
 * after that brings the next page or closes the window. SetContents has to run before Open,
 * because OpenAnimation fills no page itself.
 */
using Halden;
using Network;

namespace Home.Gacha;

/// <summary>Opens the popup that introduces new members and new dresses, one page a tap.</summary>
public sealed class NewItemGet : ComponentExtend
{
    SceneObject? _parent;
    NewItemGetWindow? _newWindow;

    public void OpenWindow(SceneObject parent, List<string>? charas, List<NewDressInfo>? dresses, Action? onClose)
    {
        _parent = parent;
        var window = _newWindow = NewItemGetWindow.Create(parent);
        window.OnCloseAction = onClose;
        window.SetContents(charas, dresses);
        window.Open();
    }

    public void CloseWindow()
    {
        if (_newWindow != null)
            _newWindow.Close();
        _newWindow = null;
    }
}

/// <summary>One page of the popup: a member by character id, or a dress with its card story.</summary>
public sealed class NewItemGetContentParam
{
    public NewItemGetContent.ViewType itemType;
    /// <summary>
    /// A character id or a dress id, depending on itemType, so the two must be read together.
    /// </summary>
    public string itemId;
    public string? cardStoryId;

    public NewItemGetContentParam(string characterId) => (itemType, itemId) = (NewItemGetContent.ViewType.Member, characterId);

    public NewItemGetContentParam(NewDressInfo dress) =>
        (itemType, itemId, cardStoryId) = (NewItemGetContent.ViewType.Dress, dress.dressId, dress.cardStoryId);
}

/// <summary>The popup: members first, then dresses; each page drops in from above, and a tap after it has landed turns to the next.</summary>
public sealed class NewItemGetWindow : ZunaCommonWindowBase
{
    const float ENTRY_TIME = 0.4f;
    const float SETTLE = 0.1f;
    static readonly Vector3 EntryPosition = new(0, 500, 0);

    NewItemGetContent? _content;
    List<NewItemGetContentParam> _items = [];
    int _itemIndex;
    bool _isSetupContentFinished;

    public static NewItemGetWindow Create(SceneObject parent) => Create<NewItemGetWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<NewItemGetWindow>(WindowSize.SIZE_S);
        // The dark screen behind the popup lies over the window's own back area and takes every tap around it.
        background.OnClickBackscreen = _OnClickBackScreen;
        if (_bottomBorder != null)
            _bottomBorder.Owner.Active = false;
    }

    public void SetContents(List<string>? charas, List<NewDressInfo>? dresses)
    {
        _isSetupContentFinished = false;
        _itemIndex = 0;
        // Member ids are compared by value and dresses by object: ids A, A, B give two pages, and
        // two separate NewDressInfo objects with one dressId also give two.
        _items = [.. (charas ?? []).Distinct().Select(id => new NewItemGetContentParam(id)),
            .. (dresses ?? []).Distinct(ReferenceEqualityComparer.Instance).Cast<NewDressInfo>().Select(dress => new NewItemGetContentParam(dress))];
        _content = NewItemGetContent.Create(baseSprite.Owner);
        _content.AddContent(baseSprite.Placement);
        _SetContent();
    }

    void _SetContent()
    {
        // Puts the window back at its start, 500 up and transparent, before the texts change, so
        // that the switch is not seen; _ChangeContentAnimation then brings it in.
        _isSetupContentFinished = false;
        _content?.TouchScreenActive(false);
        Placement.LocalPosition = EntryPosition;
        panel.Alpha = 0;
        // With no items the window still opens, without a title or page, and the first accepted
        // tap closes it, since index 1 is past a count of 0.
        if (_items.Count == 0 || _content == null)
            return;
        var page = _items[_itemIndex];
        if (page.itemType == NewItemGetContent.ViewType.Dress)
        {
            SetTitle<NewItemGetWindow>(Localize.Get("gacha_result.new_dress_and_story.title"));
            _content.SetupDressInfo(page.itemId, page.cardStoryId);
        }
        else
        {
            SetTitle<NewItemGetWindow>(Localize.Get("gacha_result.new_member.title"));
            _content.SetupCharacterInfo(page.itemId);
        }
    }

    public override IEnumerator OpenAnimation()
    {
        SetupWindow();
        yield return Wait.RealSeconds(SETTLE);
        yield return StartRoutine(_ChangeContentAnimation());
    }

    /// <summary>
    /// Fades and drops together for 0.4 s, then rests 0.1 s before the prompt appears and taps
    /// count.
    /// </summary>
    IEnumerator _ChangeContentAnimation()
    {
        var entry = Tween.Sequence().Then(SetupUpdateType(panel.TweenAlpha(1, ENTRY_TIME)))
            .With(SetupUpdateType(Placement.TweenLocalPosition(Vector3.Zero, ENTRY_TIME)));
        SetupUpdateType(entry).Play();
        yield return entry;
        yield return Wait.RealSeconds(SETTLE);
        _content?.TouchScreenActive(true);
        _isSetupContentFinished = true;
    }

    void _OnClickBackScreen()
    {
        if (!_isSetupContentFinished)
            return;
        _itemIndex++;
        // With two pages the first tap moves to index 1 and shows it, and the second reaches 2 and
        // closes. Clearing the flag first keeps further taps from calling Close again.
        if (_itemIndex >= _items.Count)
        {
            _isSetupContentFinished = false;
            Close();
            return;
        }
        _SetContent();
        StartRoutine(_ChangeContentAnimation());
    }
}
