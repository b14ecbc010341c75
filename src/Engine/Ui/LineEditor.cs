using System.Globalization;

namespace Lanxiao.Engine.Ui;

/// <summary>One line of text with a caret and a selection, which move by whole characters as a reader sees them.</summary>
sealed class LineEditor
{
    int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public (int From, int To) Selection => (Math.Min(anchor, Caret), Math.Max(anchor, Caret));

    public string SelectedText => Text[Selection.From..Selection.To];

    int Previous => Boundaries(Text).LastOrDefault(index => index < Caret);

    int Next => Boundaries(Text).FirstOrDefault(index => index > Caret, Caret);

    public void Reset(string text) => (Text, Caret, anchor) = (text, text.Length, text.Length);

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Boundaries(Text).Last(boundary => boundary <= index);
        anchor = select ? anchor : Caret;
    }

    public void MoveLeft(bool select) => MoveTo(select || anchor == Caret ? Previous : Selection.From, select);

    public void MoveRight(bool select) => MoveTo(select || anchor == Caret ? Next : Selection.To, select);

    public void Erase(bool forwards)
    {
        if (anchor == Caret)
        {
            anchor = forwards ? Next : Previous;
        }
        Insert("");
    }

    /// <summary>Replaces the selection with as much of the text as the limit, in UTF-16 units, has room for.</summary>
    public void Insert(string text, int limit = int.MaxValue)
    {
        (int from, int to) = Selection;
        int room = limit - (Text.Length - (to - from));
        string kept = text[..Boundaries(text).LastOrDefault(boundary => boundary <= room)];
        Text = Text[..from] + kept + Text[to..];
        Caret = anchor = from + kept.Length;
    }

    static IEnumerable<int> Boundaries(string text) => StringInfo.ParseCombiningCharacters(text).Append(text.Length);
}
