/*
 * Drives a running game through random input and fails with enough detail to repeat the run. Play
 * loops over Act, which draws one kind of action and notes it in a short trail before carrying it
 * out. Between actions, NegativeCounts walks the role by reflection and ReturnToTabs clicks its
 * way back to the tab bar. One seeded source feeds the draws, so their order is part of what a
 * seed means. Clicks and drags are first tested against the quit prompt's yes button, so that the
 * run does not end itself.
 */
using System.Collections;
using System.Reflection;
using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Support;

/// <summary>
/// A player who tries anything: clicks buttons and bare points, drags, turns the wheel, presses keys and types, on
/// whatever screen is up, drawn from a seeded source so that a failing run can be run again. Between actions it checks
/// that the record holds no negative count, and now and then that the screen can be left for the main tabs.
/// Errors in the log fail it as they fail any journey.
/// </summary>
public sealed class RandomPlayer(Game game, int seed)
{
    /// <summary>The six toggles of the tab bar.</summary>
    public static readonly string[] Tabs = ["battleBtn", "mapBtn", "roleBtn", "strengthBtn", "hoseBtn", "menPaiBtn"];

    /// <summary>
    /// Part of the quit prompt's text. QuitPrompt knows the prompt by this alone, so a change of
    /// wording in the game must be followed here.
    /// </summary>
    const string QuitQuestion = "江湖需要你";
    const int TrailLength = 12;

    /// <summary>
    /// Type sends one of these whole. Among them are zero, a negative number, one too large for an
    /// int, full-width digits, markup and a bare line break.
    /// </summary>
    static readonly string[] Typings = ["7", "0", "-5", "999999999999", "abc", "沈听澜", "剑,侠", " ", "<b>", "１２", "\n"];
    static readonly Key[] Keys = [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End];

    // The ways out of a window, the surest first: a confirmation may refuse and stay open.
    static readonly string[][] WaysBack = [["close", "Close", "BackBtn", "noBtn", "取消", "关闭", "返回", "关闭（无奖励）"], ["知道了", "确定"]];

    /// <summary>
    /// Adding, removing or reordering a draw anywhere changes what every later action of a given
    /// seed does.
    /// </summary>
    readonly Random random = new(seed);
    readonly Queue<string> trail = [];
    /// <summary>
    /// The first follows the server's present state; the second stays true once set, so that the
    /// expected connection error is announced a single time.
    /// </summary>
    bool isServerDown, hasStoppedServer;

    /// <summary>
    /// Counts finished actions over all calls of Play, so the periodic checks fall on multiples of
    /// this total and not of the loop index.
    /// </summary>
    public int Actions { get; private set; }

    /// <summary>Now and then also stops the server or brings it back, and sets the clock back or forward.</summary>
    public bool Upsets { get; init; }

    /// <param name="returnEvery">How often to walk back to the tabs, which proves that the screen can be left.</param>
    public void Play(int actions, int checkEvery = 10, int returnEvery = 150)
    {
        try
        {
            for (int i = 0; i < actions; i++)
            {
                Act();
                Actions++;
                if (Actions % checkEvery == 0)
                {
                    AssertNoNegativeCount();
                }
                if (Actions % returnEvery == 0)
                {
                    ReturnToTabs();
                }
            }
            // Upset(0) toggles the server, so it is called only when the server is down; the
            // closing checks then run with it up.
            if (isServerDown)
            {
                Upset(0);
            }
            AssertNoNegativeCount();
            ReturnToTabs();
        }
        catch (Exception failure) when (failure is not PlayFailure)
        {
            // Actions rises only after Act returns, so a failure inside the very first action is
            // reported as action 0. The cause is kept as the inner exception.
            throw new PlayFailure($"Seed {seed}, action {Actions}, after: {string.Join(" ; ", trail)}", failure);
        }
    }

    /// <summary>Closes whatever is open, by its close, cancel or confirm buttons, until every tab can be clicked.</summary>
    public void ReturnToTabs()
    {
        // Each round clicks one way out or waits a second. There are at most 60 rounds, and the
        // 21st without a way out since the last such click gives up early.
        for (int attempt = 0, idle = 0; attempt < 60; attempt++)
        {
            if (TabsReachable())
            {
                return;
            }
            if (QuitPrompt() is { } prompt && game.CanReach(prompt.No))
            {
                Note("return: no to quitting");
                game.Click(prompt.No);
                continue;
            }
            List<Node> controls = UsableControls();
            // Tries the first group of words on all controls before the second. Within a group the
            // last reachable match wins, and UsableControls lists persistent nodes after those of
            // the scene.
            Node? way = WaysBack.Select(words => controls.Where(node => IsWayBack(node, words)).LastOrDefault(game.CanReach)).FirstOrDefault(node => node is not null);
            if (way is not null)
            {
                Note($"return: {way.Path}");
                game.Click(way);
                idle = 0;
                continue;
            }

            // A request's mask or an advertisement ends by itself.
            if (++idle > 20)
            {
                break;
            }
            game.Wait(1);
        }
        throw new InvalidOperationException(
            $"The screen cannot be left for the tabs.\nOn screen: {string.Join(" | ", game.VisibleTexts.Take(60))}");
    }

    /// <summary>The paths within the record of every number below zero.</summary>
    public static List<string> NegativeCounts(object record)
    {
        var found = new List<string>();
        Walk(record, "role", found, depth: 0);
        return found;
    }

    /// <summary>
    /// Recurses through pairs, collections and public fields, adding to found and building the path
    /// as it goes, such as "role.Bag[7].Count = -1".
    /// </summary>
    static void Walk(object? value, string path, List<string> found, int depth)
    {
        switch (value)
        {
            // An attribute set holds signed bonuses: some pills lower the defences for a while.
            case null or string or bool or Enum or Data.Attribute:
                return;
            case sbyte or short or int or long or float or double or decimal:
                if (Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) < 0)
                {
                    found.Add($"{path} = {value}");
                }
                return;
            // Unsigned numbers cannot be negative, and returning here keeps them out of the field
            // walk below.
            case byte or ushort or uint or ulong:
                return;
        }
        // Bounds the recursion, so a record that refers back to itself still ends. Numbers are
        // tested before this line, so one at depth 9 is still checked.
        if (depth > 8)
        {
            return;
        }
        Type type = value.GetType();
        // A pair exposes its key and value as properties, which the field walk at the end would
        // miss. The key goes into the path; only the value is searched.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            object? key = type.GetProperty("Key")!.GetValue(value);
            Walk(type.GetProperty("Value")!.GetValue(value), $"{path}[{key}]", found, depth + 1);
            return;
        }
        if (value is IEnumerable items)
        {
            int index = 0;
            foreach (object? item in items)
            {
                // A generic item, such as a dictionary's pair, gets no index because a pair adds
                // its own key to the path. Other items are told apart by position.
                Walk(item, item?.GetType() is { IsGenericType: true } ? path : $"{path}[{index}]", found, depth + 1);
                index++;
            }
            return;
        }
        // Only public instance fields are searched; a count held in a property or a private field
        // goes unseen.
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            Walk(field.GetValue(value), $"{path}.{field.Name}", found, depth + 1);
        }
    }

    void AssertNoNegativeCount()
    {
        if (NegativeCounts(game.Role) is { Count: > 0 } negative)
        {
            throw new InvalidOperationException($"The record has negative counts: {string.Join(", ", negative.Take(10))}");
        }
    }

    void Act()
    {
        if (game.App.HasQuit)
        {
            throw new InvalidOperationException("The game quit.");
        }
        // One roll picks the action by rising thresholds: 0.60 passes 0.42 and 0.56 and lands
        // below 0.66, so it drags. The second draw happens only with Upsets on, so a seed plays
        // differently with and without it.
        double roll = random.NextDouble();
        if (Upsets && random.Next(100) == 0)
        {
            Upset(random.Next(3));
        }
        else if (QuitPrompt() is { } prompt && roll < 0.5 && game.CanReach(prompt.No))
        {
            Note("no to quitting");
            game.Click(prompt.No);
        }
        else if (roll < 0.42)
        {
            ClickSomeControl();
        }
        else if (roll < 0.56)
        {
            Vector2 point = RandomPoint();
            // A forbidden point is skipped without a new draw, and the turn still counts as an
            // action.
            if (!IsForbidden(point))
            {
                Note($"click {point}");
                game.ClickAt(point);
                game.Input.LeavePointer();
                game.Wait(0.1);
            }
        }
        else if (roll < 0.66)
        {
            Vector2 from = RandomPoint(), by = new(random.Next(-500, 501), random.Next(-400, 401));
            if (!IsForbidden(from) && !IsForbidden(from + by))
            {
                Note($"drag {from} by {by}");
                game.Drag(from, by, flick: random.Next(2) == 0);
                game.Wait(0.1);
            }
        }
        else if (roll < 0.70)
        {
            Vector2 point = RandomPoint();
            Note($"wheel at {point}");
            game.Input.MovePointer(point);
            game.Input.TurnWheel(new Vector2(0, random.Next(-6, 7)));
            game.Input.LeavePointer();
            game.Wait(0.3);
        }
        else if (roll < 0.77)
        {
            Note("escape");
            game.PressEscape();
        }
        else if (roll < 0.85)
        {
            Type();
        }
        else if (roll < 0.92)
        {
            // One wait in fifty lasts 30 to 399 seconds; the others last 0.1 to 4.9.
            double seconds = random.Next(50) == 0 ? random.Next(30, 400) : random.Next(1, 50) / 10.0;
            Note($"wait {seconds} s");
            game.Wait(seconds);
        }
        else
        {
            string tab = Tabs[random.Next(Tabs.Length)];
            Node node = game.Find($"mainBtnGroup/{tab}");
            if (game.CanReach(node))
            {
                Note($"tab {tab}");
                game.Click(node);
            }
        }
    }

    /// <summary>
    /// Kind 0 toggles the server, 1 shifts the clock by up to 30 hours either way, and any other by
    /// up to 20 days.
    /// </summary>
    void Upset(int kind)
    {
        if (kind == 0)
        {
            Note(isServerDown ? "server back" : "server down");
            if (!hasStoppedServer)
            {
                hasStoppedServer = true;
                game.ExpectError("Connection refused");
            }
            // The flag flips only after the call returns, so it does not claim a change that
            // threw.
            Action toggle = isServerDown ? game.Server.Start : game.Server.Stop;
            toggle();
            isServerDown = !isServerDown;
            return;
        }
        TimeSpan shift = kind == 1 ? TimeSpan.FromHours(random.Next(-30, 31)) : TimeSpan.FromDays(random.Next(-20, 21));
        Note($"clock {shift}");
        game.Time.Now += shift;
        game.Wait(0.1);
    }

    void ClickSomeControl()
    {
        List<Node> controls = UsableControls();
        // The list is taken once and drawn from with repeats, so eight unlucky draws make a turn
        // that does nothing.
        for (int attempt = 0; attempt < 8 && controls.Count > 0; attempt++)
        {
            Node node = controls[random.Next(controls.Count)];
            if (!game.CanReach(node) || IsForbidden(node))
            {
                continue;
            }
            if (random.Next(6) > 0)
            {
                Note($"click {node.Path}");
                game.Click(node);
                return;
            }

            // As fast as a player can: twice in one frame, and once more before the first has finished.
            Note($"hammer {node.Path}");
            // The spot is fixed before the first click, so the later ones hit whatever has come up
            // there. It is tested again because another node may lie at that point.
            Vector2 point = node.Position;
            if (!IsForbidden(point))
            {
                game.ClickAt(point);
                game.ClickAt(point);
                game.Wait(0.08);
                game.ClickAt(point);
                game.Input.LeavePointer();
                game.Wait(0.3);
            }
            return;
        }
    }

    void Type()
    {
        if (game.Input.Focused is null)
        {
            // Without a focused field, the first reachable one is clicked; if there is none, the
            // turn passes without a key.
            Node? field = UsableControls().Where(node => node.Get<InputField>() is not null).FirstOrDefault(game.CanReach);
            if (field is null)
            {
                return;
            }
            Note($"focus {field.Path}");
            game.Click(field);
        }
        if (random.Next(3) == 0)
        {
            Key key = Keys[random.Next(Keys.Length)];
            Note($"key {key}");
            game.Press(key, random.Next(4) == 0 ? KeyModifiers.Command : KeyModifiers.None);
        }
        else
        {
            string text = Typings[random.Next(Typings.Length)];
            Note($"type \"{text}\"");
            game.Type(text);
        }
        game.Wait(0.1);
    }

    /// <summary>
    /// The upper bounds are exclusive: x runs from 0 to 1279 and y from 0 to 719.
    /// </summary>
    Vector2 RandomPoint() => new(random.Next(0, 1280), random.Next(0, 720));

    /// <summary>
    /// Usable does not mean uncovered, so callers also ask CanReach before they click.
    /// </summary>
    List<Node> UsableControls() =>
    [
        .. game.Stage.Scene.Subtree().Concat(game.Stage.Persistent.Subtree())
            .Where(node => node.ActiveInHierarchy && node.Get<Control>() is { IsUsable: true }),
    ];

    bool TabsReachable() => Tabs.All(tab => game.CanReach(game.Find($"mainBtnGroup/{tab}")));

    // Saying yes to quitting ends the run, which is what the button is for.
    bool IsForbidden(Node node) => QuitPrompt() is { } prompt && node.IsInside(prompt.Yes);

    /// <summary>
    /// A point that hits no node is allowed.
    /// </summary>
    bool IsForbidden(Vector2 point) => game.Stage.NodeAt(point) is { } hit && IsForbidden(hit);

    (Node Yes, Node No)? QuitPrompt()
    {
        Label? question = game.VisibleLabels.FirstOrDefault(label => label.PlainText.Contains(QuitQuestion, StringComparison.Ordinal));
        // Climbs from the question's label to the nearest node that has a yesBtn, and takes that
        // as the window; noBtn is expected beside it.
        Node? window = question?.Node.AndAncestors().FirstOrDefault(node => node.Find("yesBtn") is not null);
        return window is null ? null : (window.Find("yesBtn")!, window.Find("noBtn")!);
    }

    /// <summary>
    /// Matches the node's own name or the trimmed caption of its Text child, in full and not in
    /// part.
    /// </summary>
    static bool IsWayBack(Node node, string[] words) =>
        words.Contains(node.Name) || (node.Find("Text")?.Get<Label>() is { } caption && words.Contains(caption.PlainText.Trim()));

    /// <summary>
    /// Called before the action it describes, so the last entry of the trail is the one that was
    /// under way at a failure.
    /// </summary>
    void Note(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }
    }

    sealed class PlayFailure(string message, Exception inner) : Exception(message, inner);
}
