/// <summary>
/// The words that a screen must show for a key. A key without a text fails the test: the game would show the key itself, and a test that
/// compared the screen with the key's lookup would pass on it.
/// </summary>
static class Texts
{
    // The lookup comes first: it sets the table up, which the check alone would find empty in a test that runs first.
    public static string Of(string key)
    {
        var text = Localize.Get(key);
        Assert.True(TextDictionary.Has(key), $"\"{key}\" has no text");
        return text;
    }

    public static string Of(string key, params object?[] args)
    {
        var text = Localize.Get(key, args);
        Assert.True(TextDictionary.Has(key), $"\"{key}\" has no text");
        return text;
    }
}
