namespace Lanxiao.Logic.Ui.Small;

/// <summary>Holds the bar that shows experience.</summary>
public sealed class ExpBarHelper : Component
{
    public ScrollBar? bar { get; private set; }

    protected override void OnAwake() => bar = Node.Find<ScrollBar>("Scrollbar");
}
