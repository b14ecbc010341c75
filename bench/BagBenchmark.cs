/*
 * Times two things done with a bag of 10,000 pieces: opening it, with and without drawing, and
 * dismantling the hoard. Run keeps one game for both and opens the role tab first, where
 * MeasureOpening finds its list. The opening is measured before DismantleAll uses up the pieces.
 */
using Lanxiao.Engine.Ui;
using Lanxiao.Logic.Player;
using PlanTable;
using SkiaSharp;

namespace Lanxiao.Bench;

/// <summary>The role tab of the running game, with a hoard of 10,000 pieces.</summary>
sealed class BagBenchmark : Benchmark
{
    const int Pieces = 10_000;
    const int Batches = 11;

    public override string Name => "bag";

    public override void Run()
    {
        DesignTables.Load();
        using var game = Game.Start(Hoard);
        game.Click("roleBtn");
        MeasureOpening(game);
        // Percentile goes through the lazy query once, so the game dismantles exactly eleven
        // batches, and the sixth fastest is reported.
        Report("dismantle-10000-pieces", Percentile(Enumerable.Range(0, Batches).Select(_ => DismantleAll(game)), 50), "ms");
    }

    // All below three stars, so that the toggles reach them; every tenth has upgrades to be paid back.
    static void Hoard(DataBase.RoleData role)
    {
        Item[] kinds = [.. DesignTables.Rows<Item>().Where(row => row.ItemType < (int)Data.ItemType.CostItem && row.TakePart.Count > 0)];
        role.Package.Clear();
        for (int i = 0; i < Pieces; i++)
        {
            // Piece 10, for example, gets star 10 % 3 = 1 and level 20, and piece 11 gets star 2
            // and level 0.
            role.GivePiece(kinds[i % kinds.Length].Id, star: i % 3, level: i % 10 == 0 ? 20 : 0);
        }
    }

    /// <summary>From the click on the question's "确定" until the yield is shown.</summary>
    static double DismantleAll(Game game)
    {
        game.Click("btnGroup/btn1");
        // Hoard clears the package before filling it, so each batch starts from the same pieces.
        game.Edit(Hoard);
        Array.ForEach(["btnGroup/btn4", "white", "green", "blue", "bagList/btn"], game.Click);
        game.ClickAt(game.Find("确定").WorldRect.Center);
        // Only this tenth of a second of play is timed; the clicks before it are not.
        double taken = Milliseconds(() => game.Run(0.1));
        game.AssertShows("分解获得");
        game.Click("确定");
        game.Wait(3);
        return taken;
    }

    void MeasureOpening(Game game)
    {
        using var pixels = new SKBitmap(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var renderer = new Renderer(game.Stage);
        Node bag = game.Find("packageList");
        Report("open-10000-pieces", MedianMilliseconds(Open), "ms");
        Report("open-and-draw-10000-pieces", MedianMilliseconds(() =>
        {
            Open();
            renderer.Forget();
            renderer.Draw(pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes);
        }), "ms");

        void Open()
        {
            bag.Active = false;
            bag.Active = true;
            game.Step();
        }
    }
}
