/*
 * Gives widget tests a headless shell, helpers that hang nodes and widgets on it, and one event
 * list that the buttons write to and AssertEvents reads and empties.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Engine.Ui;

/// <summary>An empty stage, and short ways of putting widgets on it.</summary>
public abstract class WidgetFixture : IDisposable
{
    protected HeadlessShell Game { get; } = new();

    protected Node Scene => Game.Stage.Scene;

    protected List<string> Events { get; } = [];

    public void Dispose() => Game.Dispose();

    /// <summary>A child by its lower left corner in the parent.</summary>
    protected static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        Node node = parent.AddChild(name);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Size = new Vector2(width, height);
        // The position is the corner plus half the size: a box of 20 by 10 at (5, 5) is placed at
        // (15, 10).
        node.AnchoredPosition = new Vector2(x, y) + node.Size / 2;
        return node;
    }

    protected static InputField AddField(Node node) => node.Add(new InputField
    {
        TextLabel = node.AddChild("text").Stretch().Add(new Label { Alignment = Alignment.Left }),
        Placeholder = node.AddChild("hint").Stretch().Add(new Label { Text = "请输入", Alignment = Alignment.Left }),
    });

    protected Button AddButton(Node node) => node.Add(new Button { Clicked = () => Events.Add(node.Name) });

    protected void AssertEvents(params string[] expected)
    {
        Assert.Equal(expected, Events);
        // Emptied so that the next call compares only what came after this one.
        Events.Clear();
    }
}
