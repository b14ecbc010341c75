using Lanxiao.Host.Foundation;
using Lanxiao.Logic.Player;
using Lanxiao.Logic.Screens.Estate;

namespace Lanxiao.Tests.Logic.Player;

/// <summary>Before the server has told the time, in preferences that hold nothing yet, the device's clock alone is the one clock.</summary>
public sealed class DeviceClockAloneTests : IDisposable
{
    const int Grain = 1304;

    readonly TestApp app = new();

    public DeviceClockAloneTests() => DataBase.Forget();

    long Now => app.Time.Now.ToUnixTimeSeconds();

    public void Dispose() => app.Dispose();

    // A product set to work writes no stamp on the device's clock, which a later answer would pay from; the answer's
    // time is its first.
    [Fact]
    public void The_estate_writes_no_stamp_before_the_answer_and_pays_from_it()
    {
        DataBase.RoleData role = DataBase.GetRoleData();
        role.BuildingPeople[Grain] = 2;
        role.AddItemToPackage(1349, 1000);
        role.AddItemToPackage(1351, 1000);
        long made = 0;
        app.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.False(UtilsExtend.TimeKnown);
        Assert.Empty(Production.Tick(UtilsExtend.CurTimeOfSeconds(), item => made += item.Count));
        Assert.Equal(0, role.BuildProductTimeSec.GetValue(Grain));

        UtilsExtend.HearServerTime(Now);
        Production.Tick(UtilsExtend.CurTimeOfSeconds(), item => made += item.Count);
        Assert.Equal(Now, role.BuildProductTimeSec.GetValue(Grain));
        app.Time.Advance(TimeSpan.FromSeconds(DesignTables.Row<PlanTable.Create>(Grain).Times));
        Production.Tick(UtilsExtend.CurTimeOfSeconds(), item => made += item.Count);
        Assert.Equal(2, made);
    }
}
