using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Support;

// A target is a node's name, the end of its path, or a text that is shown.
public partial class HeadlessShell
{
    /// <summary>Long enough for a button's punch to end and its action to run.</summary>
    const double ReactionSeconds = 0.1;

    public void Click(string target) => Click(Find(target));

    /// <summary>Clicks where the node is not covered, scrolling it into view first if need be.</summary>
    public void Click(Node node)
    {
        ClickAt(PointOn(node));
        Input.LeavePointer();
        Wait(ReactionSeconds);
    }

    /// <summary>Clicks where the node is not covered; no time passes, so the button's punch has only begun.</summary>
    public void ClickNow(string target) => ClickAt(PointOn(Find(target)));

    /// <summary>Clicks whatever is at a point of the world; no time passes.</summary>
    public void ClickAt(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Input.ReleasePointer();
    }

    public void Hover(string target) => Input.MovePointer(PointOn(Find(target)));

    public void Drag(string target, Vector2 by, bool flick = false) => Drag(PointOn(Find(target)), by, flick);

    /// <param name="flick">Let go while still moving, instead of after a rest.</param>
    public void Drag(Vector2 from, Vector2 by, bool flick = false)
    {
        const int Moves = 10;
        Input.MovePointer(from);
        Input.PressPointer();
        for (int move = 1; move <= Moves; move++)
        {
            Input.MovePointer(from + by * move / Moves);
            Step();
        }
        Wait(flick ? 0 : 0.4);
        Input.ReleasePointer();
        Input.LeavePointer();
    }

    /// <summary>Turns the wheel over the target, towards the end of its list, and lets the list come to rest.</summary>
    public void Scroll(string target, float notches)
    {
        Hover(target);
        Input.TurnWheel(new Vector2(0, -notches));
        Input.LeavePointer();
        Wait(0.5);
    }

    /// <summary>Clicks a field and replaces its text; the field keeps the keyboard.</summary>
    public void Type(string target, string text)
    {
        Click(target);
        if (Input.Focused is null)
        {
            throw Failure($"\"{target}\" does not take the keyboard.");
        }
        Press(Key.A, KeyModifiers.Command);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Types on, into whichever field has the keyboard.</summary>
    public void Type(string text)
    {
        foreach (System.Text.Rune character in text.EnumerateRunes())
        {
            Input.EnterText(character.ToString());
        }
        FailOnUnexpectedErrors();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.PressKey(key, modifiers);
        Input.ReleaseKey(key);
    }

    public void PressEscape()
    {
        Press(Key.Escape);
        Wait(ReactionSeconds);
    }
}
