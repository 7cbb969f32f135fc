using System.Globalization;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

/// <summary>
/// Asks for the player's year and month of birth before the pass may be bought, and records them on the server as the first day
/// of the month after. The opener hears once whether the birthday was accepted.
/// </summary>
public sealed class InputBirthdayWindow : ZunaCommonWindowBase
{
    const int WindowHeight = 610;

    InputBirthdayContent _content = null!;

    public Action<bool>? OnCloseWindow { get; set; }

    /// <summary>The object the window was created under; its error popup opens there.</summary>
    public SceneObject rootObj { get; private set; } = null!;

    public static InputBirthdayWindow Create(SceneObject parent)
    {
        var window = Create<InputBirthdayWindow>(parent);
        window.rootObj = parent;
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = Templates.Instantiate<InputBirthdayContent>(InputBirthdayContent.TEMPLATE_PATH);
        _content.Owner.Placement.SetParent(Placement, keepWorld: false);
        SetLayer(_content.Owner, Owner.Layer);
        SetWindowSize<InputBirthdayWindow>(WindowSize.SIZE_M, WindowHeight);
        SetTitle<InputBirthdayWindow>(Localize.Get("shop.check_birthday.title"));
        AddButton<InputBirthdayWindow>(ButtonType.DOUBLE_CANCEL, _OnClickCancel);
        AddButton<InputBirthdayWindow>(ButtonType.DOUBLE_OK, _OnClickSubmit);
        SetContentsAnchor<InputBirthdayWindow>(_content.Owner);
    }

    /// <summary>
    /// The first day of the month after the typed one, or none when the two do not make a month (letters, a month outside 1 to 12,
    /// or December of the last year a date can hold).
    /// </summary>
    public static DateTime? BirthdayOf(string? year, string? month)
    {
        if (!DateTime.TryParse($"{year}-{month}-1", CultureInfo.InvariantCulture, DateTimeStyles.None, out var first))
            return null;
        return first.Year == 9999 && first.Month == 12 ? null : first.AddMonths(1);
    }

    void _OnClickCancel()
    {
        ButtonEnabled = false;
        _CloseWindow(false);
    }

    void _CloseWindow(bool isSuccess)
    {
        OnCloseWindow?.Invoke(isSuccess);
        OnCloseWindow = null;
        Close();
    }

    void _OnClickSubmit()
    {
        ButtonEnabled = false;
        if (BirthdayOf(_content.Year, _content.Month) is not { } birthday)
        {
            _OpenInvalidBirthdayPopup(() => ButtonEnabled = true);
            return;
        }
        StartRoutine(_UpdateBirthday(birthday));
    }

    IEnumerator _UpdateBirthday(DateTime birthday)
    {
        var hday = birthday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        bool refused = false;
        var connection = new UserChangeBirthDayConnection(hday, dto => dto != null, done =>
        {
            refused = true;
            _OpenInvalidBirthdayPopup(() =>
            {
                ButtonEnabled = true;
                done();
            });
        });
        yield return connection;
        if (connection.IsSuccess)
            _CloseWindow(true);
        else if (!refused)
            // The error window has had its say; the player may try again or cancel.
            ButtonEnabled = true;
    }

    void _OpenInvalidBirthdayPopup(Action onClose)
    {
        var popup = CreateCommonWindow(rootObj)
            .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.error_birthday.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.error_birthday.message"));
        popup.OnCloseAction = onClose;
        popup.Open();
    }
}

/// <summary>The two fields of the birthday: year and month.</summary>
public sealed partial class InputBirthdayContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/InputBirthdayContent";
    const int Width = 460;

    [Filled] public TextField? _labelYear;
    [Filled] public TextField? _labelMonth;

    public string? Year => _labelYear?.Value;

    public string? Month => _labelMonth?.Value;

    /// <summary>Why the birthday is asked, then the year and the month side by side, each with its unit.</summary>
    [Template(TEMPLATE_PATH)]
    internal static SceneObject Layout(InputBirthdayContent c)
    {
        var message = Text(TextStyle.Body, Localize.Get("shop.check_birthday.message"), Width, lines: 4, align: TextAlign.Centre, name: "Message");
        var year = Field(150, 64, "2000", maxLength: 4).Named("YearField");
        var month = Field(100, 64, "1", maxLength: 2).Named("MonthField");
        c._labelYear = year.Owner.Get<TextField>()!;
        c._labelMonth = month.Owner.Get<TextField>()!;
        c._labelYear.Filter = c._labelMonth.Filter = CharacterFilter.Digits;
        var fields = Box(Width, 64, "Fields").Holding(
            year.At(-120, 0), Text(TextStyle.Label, Localize.Get("shop.check_birthday.year"), 60, name: "YearUnit").Pivoted(Pivot.Left).At(-36, 0),
            month.At(80, 0), Text(TextStyle.Label, Localize.Get("shop.check_birthday.month"), 60, name: "MonthUnit").Pivoted(Pivot.Left).At(140, 0));
        var note = Text(TextStyle.Note, Localize.Get("shop.check_birthday.note"), Width, lines: 2, align: TextAlign.Centre, name: "Note");
        return Box(Width, 380, "InputBirthdayContent").Holding(message.At(0, 110), fields.At(0, -10), note.At(0, -110)).Owner;
    }
}
