namespace Home;

// A small store of texts that displays leave for each other, such as the tab that a list had open, and the review request.
public sealed partial class HomeSceneManager
{
    readonly Dictionary<string, string> _selectedData = [];

    /// <summary>Keeps a value under a key, replacing the older one; an empty key or value keeps nothing.</summary>
    public void SetSelectedData(string key, string data)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(data))
            _selectedData[key] = data;
    }

    public string? GetSelectedData(string key) => _selectedData.GetValueOrDefault(key);

    public void DeleteSelectedData() => _selectedData.Clear();

    /// <summary>Asks for a review and waits for an answer; the review button opens the game's store page.</summary>
    public IEnumerator ShowStoreReviewPopup()
    {
        bool answered = false;
        var window = StoreReviewWindow.Create(Owner, () =>
        {
            Browser.Open(GameDefine.GOOGLE_PLAY_URL);
            answered = true;
        }, () => answered = true);
        window.Open();
        while (!answered)
            yield return null;
    }
}
