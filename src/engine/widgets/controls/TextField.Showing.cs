/*
 * Draws the field's text, with any composition in progress, on its label, places the caret, and
 * turns points back into text indices. Show runs after each frame and each edit; it lays the text
 * out again only when the state it compares has changed, but updates the caret each time so that
 * it blinks. ShowText moves the shared first index, and CaretPoint and IndexAt count from it, so
 * they fit only the slice last shown.
 */
using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

public partial class TextField
{
    const char Mask = '•';
    const float BlinkSeconds = 1.06f;
    const float SelectionAlpha = 0.25f;
    const int CaretWidth = 2;

    [Copied] Color? textColor;
    [Copied] ColorBlock? caretMark;
    (string Text, string Composition, string Placeholder, int Caret, bool HasFocus, bool IsPassword, int Width, int Height) shown;

    // The index of the first character in view.
    int first;
    float blinkStart;

    string Composition => HasFocus ? TextEntry.Composition : "";

    void Show()
    {
        if (Label == null)
            return;

        // A box laid out after its text was set (a prefilled field anchored into its window) shows as many lines as it has become.
        var state = (text, Composition, Placeholder, caret, HasFocus, IsPassword, Label.Width, Label.Height);
        if (state != shown)
            ShowText();
        // The state was read before ShowText, so if the new text resizes the label, the next call
        // sees a difference and lays it out again.
        shown = state;
        ShowCaret();
    }

    void ShowText()
    {
        string whole = text.Insert(caret, Composition);
        // The label's own colour is kept once, before the placeholder's colour can overwrite it.
        textColor ??= Label.Color;
        Label.Color = (whole == "" ? PlaceholderColor : textColor.Value) with { A = Label.Alpha };
        (Label.UsesMarkup, Label.IsTyped) = (false, whole != "");
        if (Label.Fit != TextFit.GrowHeight || !IsMultiline)
            Label.Fit = whole == "" ? TextFit.Shrink : IsMultiline ? TextFit.Cut : TextFit.Spill;

        // One mask character stands for each 16-bit unit, so caret indices hold for the masked
        // text too.
        Label.Text = whole == "" ? Placeholder : IsPassword ? new string(Mask, whole.Length) : whole;
        if (whole == "" || Label.Fit == TextFit.GrowHeight)
            first = 0;
        else
            Label.Text = Label.Text[IsMultiline ? LinesInView() : LettersInView()];
    }

    /// <summary>As much of the one line as the box holds, with the caret in it.</summary>
    Range LettersInView()
    {
        var layout = Label.LayOutOnTrial(float.MaxValue);
        int length = Label.Text.Length;
        float room = Label.Width - CaretWidth;
        int wanted = HasFocus ? caret + Composition.Length : 0;
        // With letters 10 wide and room for 50, a caret after 8 letters moves first from 0 to 3.
        // If two are then erased at the end, the second loop takes first back to 1, so no room is
        // wasted.
        first = Math.Min(first, wanted);
        while (first < wanted && layout.PenAt(wanted) - layout.PenAt(first) > room)
            first++;
        while (first > 0 && layout.PenAt(length) - layout.PenAt(first - 1) <= room)
            first--;

        int end = wanted;
        while (end < length && layout.PenAt(end + 1) - layout.PenAt(first) <= room)
            end++;
        first += SplitsPair(first) ? 1 : 0;
        // A pair cut by the end loses its first half too; the maximum keeps the range from running
        // backwards when both ends fall in one pair.
        return first..(SplitsPair(end) ? Math.Max(first, end - 1) : end);

        bool SplitsPair(int index) => index < length && char.IsLowSurrogate(Label.Text[index]);
    }

    /// <summary>As many lines as the box holds, with the caret on one of them.</summary>
    Range LinesInView()
    {
        var layout = Label.LayOutOnTrial(Label.Width);
        int count = Label.LinesAllowed(Label.FontSize);
        int caretLine = HasFocus ? layout.LineAt(caret + Composition.Length) : 0;
        int top = Math.Min(Math.Clamp(layout.LineAt(first), caretLine - count + 1, caretLine), Math.Max(0, layout.Lines.Length - count));
        first = layout.StartOf(top);
        int end = layout.StartOf(top + count);
        bool endsInBreak = top + count < layout.Lines.Length && Label.Text[end - 1] == '\n';
        return first..(endsInBreak ? end - 1 : end);
    }

    void ShowCaret()
    {
        if (!HasFocus)
        {
            caretMark?.IsEnabled = false;
            return;
        }

        caretMark ??= new SceneObject("Caret", Label.Placement) { Layer = Owner.Layer }.Add<ColorBlock>();
        // MoveCaret restarts the blink, so the caret shows for the first half period after each
        // move; a selection stays lit.
        caretMark.IsEnabled = isAllSelected || (GameTime.UnscaledElapsed - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        caretMark.Depth = Label.Depth;
        caretMark.Color = (textColor ?? Label.Color) with { A = isAllSelected ? SelectionAlpha : 1 };

        float height = Label.FontSize * 1.2f;
        var area = Rect.FromCenter(CaretPoint(), new(CaretWidth, height));
        for (int line = 0; isAllSelected && text != "" && line < Label.LineCount; line++)
            area = area.Union(new(Label.LineOrigin(line).X, Label.LineOrigin(line).Y - height / 2, Label.Layout.Lines[line].Width, height));
        caretMark.SetRect(area.X, area.Y, area.Width, area.Height);
    }

    /// <summary>The middle of the caret, in the label's space.</summary>
    Vector2 CaretPoint()
    {
        int index = caret + Composition.Length - first;
        var origin = Label.LineOrigin(Label.Layout.LineAt(index));
        return origin with { X = Math.Min(origin.X + Label.Layout.PenAt(index), Label.LocalRect.Max.X) };
    }

    /// <summary>The place in the text that is nearest to a point in the label's space.</summary>
    int IndexAt(Vector2 point)
    {
        var layout = Label.Layout;
        int line = (int)MathF.Round((Label.LineOrigin(0).Y - point.Y) / Label.Pitch(layout.FontSize));
        // A point above or below the view gives an index just outside it, so moving the caret
        // there scrolls the text.
        if (IsMultiline && line < 0)
            return Before(first);
        if (IsMultiline && line >= layout.Lines.Length)
            return After(Math.Min(text.Length, first + Label.Text.Length));

        line = Math.Clamp(line, 0, Math.Max(0, layout.Lines.Length - 1));
        return first + layout.IndexAt(line, point.X - Label.LineOrigin(line).X);
    }

    /// <summary>
    /// Y grows upwards, so 1 is the line above and -1 the one below.
    /// </summary>
    int IndexOnNextLine(int upwards) => IndexAt(CaretPoint() + new Vector2(0, upwards * Label.Pitch(Label.FontSize)));
}
