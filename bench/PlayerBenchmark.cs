/*
 * Times the totals of a late character, a save with 10,000 added items, and a scrolled list. The
 * design tables are loaded first, as the item lookup reads them. The game is disposed before the
 * first list's app is made, and each list gets an app of its own.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Host.Widgets;
using Lanxiao.Logic.Player;
using PlanTable;

namespace Lanxiao.Bench;

sealed class PlayerBenchmark : Benchmark
{
    public override string Name => "player";

    public override void Run()
    {
        DesignTables.Load();
        var late = new DataBase.RoleData { MenPaiId = 1 };
        LateGame.Arrange(late);
        Report("totals-late-game", MedianMilliseconds(() => late.GetRoleAttribute()), "ms");

        int sword = DesignTables.Rows<Item>().First(item => item.ItemType == 0).Id;
        using (var game = Game.Start(role => role.AddItemToPackage(sword, 10_000)))
        {
            // The gold changes, or the preferences would notice that there is nothing to write.
            Report("save-10000-pieces", MedianMilliseconds(() =>
            {
                game.Call<object>(typeof(DataBase), nameof(DataBase.TakeItemFromPackage), (long)DataBase.goldId, -1L);
                game.Call<object>(typeof(DataBase), nameof(DataBase.Save));
            }), "ms");
        }

        double few = Scrolling(100);
        Report("scroll-100-rows", few, "ms");
        Report("scroll-100000-rows-ratio", Scrolling(100_000) / few, "x");
    }

    /// <summary>
    /// Times a whole pass of 100 steps, not a single one. The last offset is 3960, where a view of
    /// 500 ends at 4460, in the 90th row of 50: even the list of 100 rows is long enough. Both
    /// lengths thus scroll the same distance, and their ratio shows what the row count alone costs.
    /// </summary>
    static double Scrolling(int rows)
    {
        using var app = new TestApp();
        Node node = app.Stage.Scene.AddChild("list");
        node.Size = new Vector2(400, 500);
        Node content = node.AddChild("content");
        content.SetPivotAndAnchors(Vector2.UnitY);
        node.Add(new ScrollView { Content = content, Vertical = true });
        var row = new Node("row") { Size = new Vector2(400, 50) };
        row.Add<Label>();
        var list = node.Add(new InfinityScrollView { RowTemplate = row, OnFill = (shown, index) => shown.Require<Label>().Text = $"{index}" });
        list.Show(rows);
        return MedianMilliseconds(() =>
        {
            for (int offset = 0; offset < 4000; offset += 40)
            {
                content.AnchoredPosition = new Vector2(0, offset);
                app.Step();
            }
        });
    }
}
