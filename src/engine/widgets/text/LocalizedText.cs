namespace Lumivane.Engine.Widgets;

/// <summary>Keeps the label of its object showing the text of a key of the <see cref="TextDictionary"/>.</summary>
[Stored]
public sealed class LocalizedText : Component
{
    string? applied;

    public string Key
    {
        get;
        set
        {
            (field, applied) = (value, null);
            Apply();
        }
    } = "";

    protected override void OnEnabled()
    {
        TextDictionary.Changed += Apply;
        Apply();
    }

    protected override void OnDisabled() => TextDictionary.Changed -= Apply;

    // Only a new text is written, so that showing the object again does not undo what code has put in the label since.
    void Apply()
    {
        if (string.IsNullOrEmpty(Key) || Owner.Get<Label>() is not { } label)
            return;
        string text = TextDictionary.Get(Key);
        if (text != applied)
            label.Text = applied = text;
    }
}
