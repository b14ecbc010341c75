namespace Lanxiao.Logic.Ui.Small;

/// <summary>Colours a label by the state of the toggle beside it.</summary>
public sealed class ToggleTextChange : Component
{
    public Color on { get; set; }

    public Color off { get; set; }

    public Label? text { get; set; }

    protected override void OnAwake() => Node.Require<Toggle>().Changed += isOn => text?.Color = isOn ? on : off;
}
