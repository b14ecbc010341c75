namespace Lanxiao.Logic.Ui.Small;

/// <summary>Shows a node while the toggle beside it is on.</summary>
public sealed class ToggleChange_BottomUI : Component
{
    public Node? Object { get; set; }

    protected override void OnAwake() => Node.Require<Toggle>().Changed += on => Object?.Active = on;
}
