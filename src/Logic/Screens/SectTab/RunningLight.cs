using static Lanxiao.Logic.Screens.SectTab.TreasureBoards;

namespace Lanxiao.Logic.Screens.SectTab;

/// <summary>The light of the treasure hunt. It runs three laps of the ring, gathering speed, and slows in the fourth.</summary>
/// <param name="lights">Those of slots 1 to 12, of which the first is lit.</param>
sealed class RunningLight(IReadOnlyList<Node> lights)
{
    const int FullLapSteps = 3 * SlotCount;
    const int FirstDelayMills = 300;
    const int BeatMills = 20;

    Node last = lights[0];
    GameTaskCell? timer;

    public void RunTo(int slot, Action arrived)
    {
        MoveTo(0);
        timer = UIManager.NewTask(FirstDelayMills, () => Step(1));

        void Step(int step)
        {
            if (step > FullLapSteps + slot)
            {
                arrived();
                return;
            }
            MoveTo((step - 1) % SlotCount);
            Extend.PlaySound("etc_p/oneSlot");
            timer = UIManager.NewTask(BeatMills * BeatsAfter(step), () => Step(step + 1));
        }
    }

    public void Stop() => timer?.Cancel();

    static int BeatsAfter(int step) =>
        step <= FullLapSteps ? Math.Max(SlotCount + 2 - step, 2) : Math.Min(step - FullLapSteps, SlotCount - 1);

    void MoveTo(int index)
    {
        last.Active = false;
        last = lights[index];
        last.Active = true;
    }
}
