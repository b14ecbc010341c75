/*
 * Checks text entry from focus to the end of editing. The constructor makes one field whose
 * EditEnded writes to Events, and the tests type, press keys and drag through Game, then compare
 * the stored text, the visible text and the clipboard. Field.Text and what is seen can differ, as
 * with placeholder, mask and composition.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Ui;

public class InputFieldTests : WidgetFixture
{
    readonly InputField field;

    public InputFieldTests()
    {
        field = AddField(Box(Scene, "field", 100, 100, 200, 40));
        field.EditEnded = Events.Add;
    }

    [Fact]
    public void EditsByWholeCharactersWithSelectionAndClipboard()
    {
        Assert.Equal(["请输入"], Game.VisibleTexts);
        Game.Type("field", "<size=9>侠😀客");
        Game.Press(Key.Left);
        Game.Press(Key.Backspace);
        // Backspace takes the whole emoji, though it is two UTF-16 units. The size tag is shown as
        // typed and not read as markup.
        Assert.Equal(["<size=9>侠客"], Game.VisibleTexts);

        Game.Press(Key.Home, KeyModifiers.Shift);
        Game.Press(Key.X, KeyModifiers.Command);
        Assert.Equal(("客", "<size=9>侠"), (field.Text, Game.Shell.Clipboard));

        (Game.Shell.Clipboard, field.MaxLength) = ("剑\r\n侠😀", 4);
        // The limit counts UTF-16 units, so beside "客" there is room for 3. The line break is
        // dropped, two characters fit, and the emoji needs 2 units where 1 is left, so it is left
        // out whole.
        Game.Press(Key.V, KeyModifiers.Command);
        Game.Press(Key.Enter);
        AssertEvents("剑侠客");
        Assert.Null(Game.Input.CaretRect);
    }

    [Fact]
    public void AMaskedTextIsNeitherShownNorCopied()
    {
        field.Masked = true;
        Game.Type("field", "secret");
        Game.Press(Key.A, KeyModifiers.Command);
        Game.Press(Key.C, KeyModifiers.Command);
        // Cutting must neither fill the clipboard nor delete the text.
        Game.Press(Key.X, KeyModifiers.Command);
        Assert.Equal(("secret", "••••••", ""), (field.Text, Game.VisibleTexts.Single(), Game.Shell.Clipboard));
    }

    [Fact]
    public void ACompositionShowsInPlaceAndKeepsTheKeysUntilItIsCommitted()
    {
        Game.Type("field", "江湖");
        Game.Press(Key.Left);
        Game.Input.Compose("nan");
        Game.Press(Key.Backspace);
        Game.PressEscape();
        // Backspace and Escape belong to the composition while it is open, so the stored text
        // stays as it was.
        Assert.Equal(("江湖", "江nan湖"), (field.Text, Game.VisibleTexts.Single()));
        Game.Input.EnterText("南");
        Assert.Equal(("江南湖", "江南湖"), (field.Text, Game.VisibleTexts.Single()));
    }

    [Fact]
    public void TheCaretStaysInsideTheFieldAndFollowsThePointer()
    {
        Game.Type("field", new string('长', 30));
        // The field's right edge lies at 100 + 200; a longer text scrolls under the caret.
        Assert.Equal(300, Game.Input.CaretRect!.Value.Center.X, 1.0);
        Game.Press(Key.Home);
        Game.Drag(new Vector2(100 + 17, 120), new Vector2(17 * 27, 0));
        Game.Type("短");
        // The drag began behind the first character and its selection is replaced. Had Home not
        // scrolled the text back, the press would have hit a later one.
        Assert.StartsWith("长短", field.Text);
    }

    [Fact]
    public void TabMovesOnWhileEscapeAndACoverEndTheEditing()
    {
        InputField next = AddField(Box(Scene, "next", 100, 200, 200, 40));
        Game.Type("field", "甲");
        Game.Press(Key.Tab);
        Assert.Same(next, Game.Input.Focused);
        Game.Input.PressKey(Key.Escape);
        // Pressed again without a release, as a held key repeats. The press that ended the editing
        // must not go on to count as "back".
        Game.Input.PressKey(Key.Escape);
        Assert.False(next.IsEditing || Game.Input.BackHeld);

        Game.Type("field", "乙");
        Scene.AddChild("cover").Stretch().Add<Image>();
        Game.Type("丙");
        AssertEvents("甲", "乙");
        // The cover ended the editing, so "丙" reached no field.
        Assert.Equal("乙", field.Text);
    }
}
