/*
 * Serves as the recording component of the scene tests. Its life cycle overrides append to the
 * static Events list, which all probes share so that the order between nodes is visible, and Take
 * empties it. Fixed steps are not recorded but passed on to Stepped.
 */
namespace Lanxiao.Tests.Engine.Scenes;

/// <summary>Notes every event it gets as "node event".</summary>
sealed class Probe : Component, IFixedStepHandler
{
    public static List<string> Events { get; } = [];

    [Stored]
    public bool HidesWhenWaking { get; set; }

    [Stored]
    public Node? Partner { get; set; }

    /// <summary>
    /// Without the Stored attribute this is not carried over to copies, unlike the two properties
    /// above.
    /// </summary>
    public Action? Stepped { get; set; }

    /// <summary>The events since the last call.</summary>
    public static string Take()
    {
        string events = string.Join(", ", Events);
        Events.Clear();
        return events;
    }

    public void OnFixedStep() => Stepped?.Invoke();

    protected internal override void OnAwake()
    {
        Note("awake");
        // The and-assignment can switch the node off but not on: with HidesWhenWaking false,
        // Active keeps its value.
        Node.Active &= !HidesWhenWaking;
    }

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnDestroy() => Note("destroy");

    protected internal override void OnQuit() => Note("quit");

    void Note(string what) => Events.Add($"{Node.Name} {what}");
}
