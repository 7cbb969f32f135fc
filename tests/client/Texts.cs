/// <summary>
/// The words that a screen must show for a key. A key without a text fails the test: the game would show the key itself, and a test that
/// compared the screen with the key's lookup would pass on it.
/// </summary>
static class Texts
{
    public static string Of(string key)
    {
        Assert.True(TextDictionary.Has(key), $"\"{key}\" has no text");
        return Localize.Get(key);
    }

    public static string Of(string key, params object?[] args)
    {
        Assert.True(TextDictionary.Has(key), $"\"{key}\" has no text");
        return Localize.Get(key, args);
    }
}
