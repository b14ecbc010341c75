using Lanxiao.Engine.Scenes;

namespace Lanxiao.Engine.Ui;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the chosen toggle switches it off. Code may always do so.</summary>
    [Stored]
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (Toggle other in Members.FindAll(toggle => toggle != chosen && toggle.IsOn))
        {
            other.IsOn = false;
        }
    }
}
