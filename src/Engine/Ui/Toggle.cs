using Lanxiao.Engine.Device;
using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>A check box or, in a <see cref="ToggleGroup"/>, a tab.</summary>
public sealed class Toggle : Control
{
    bool isOn;

    /// <summary>Raised on every change, by the player or by code. In a group the toggle that goes off hears it first.</summary>
    public Action<bool>? Changed { get; set; }

    [Stored]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    [Stored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    [Stored]
    public List<Node> ShownWhenOn { get; set; } = [];

    [Stored]
    public List<Node> ShownWhenOff { get; set; } = [];

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    protected internal override void OnEnable()
    {
        // A copy of the chosen tab joins its group switched off.
        if (isOn && Group is not null && Group.Members.Exists(other => other != this && other is { isOn: true, IsRunning: true }))
        {
            isOn = false;
        }
        ShowState();
    }

    protected internal override void OnDestroy() => Group = null;

    protected override void Operate(PointerEventKind kind, PointerEvent pointer)
    {
        if (kind == PointerEventKind.Click && (!isOn || Group is null or { AllowsNone: true }))
        {
            IsOn = !isOn;
        }
    }

    void Set(bool on, bool notify)
    {
        if (isOn == on)
        {
            return;
        }
        isOn = on;
        ShowState();
        if (on)
        {
            Group?.SwitchOffAllBut(this);
        }
        if (notify && isOn == on)
        {
            EngineLog.Guard(on, Changed);
        }
    }

    void ShowState()
    {
        ShownWhenOn.ForEach(node => node.Active = isOn);
        ShownWhenOff.ForEach(node => node.Active = !isOn);
    }
}
