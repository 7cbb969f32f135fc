using Halden;

/// <summary>The title of a full screen.</summary>
public sealed class PageTitle : ComponentExtend
{
    [Filled] public Label _titleText = null!;

    public string title => _titleText.Text;

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>Shows the text; an empty one hides the title.</summary>
    public void SetTitle(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            SetActive(false);
            return;
        }
        _titleText.Text = text;
        SetActive(true);
    }
}
