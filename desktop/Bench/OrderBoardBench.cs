using System.Globalization;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// The kitchen with the order board open (three live countdowns, the dog and the cat moving) against the
/// standing kitchen hub, stepped and drawn headless: the step time and the canvas walk of a frame (into a
/// renderer that draws nothing), median and 99th percentile, and the bytes allocated per frame. Asserts nothing.
/// </summary>
internal static class OrderBoardBench
{
    private const int Warmup = 240;
    private const int Measured = 1800;

    public static void Run(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Orders in the kitchen, headless (step and canvas walk):");
        output.WriteLine($"{"run",-26} {"update med us",14} {"update p99",11} {"draw med us",12} {"draw p99",9} {"bytes/frame",12}");
        foreach (var (name, board) in new[] { ("Kitchen hub, standing", false), ("Kitchen, order board", true) })
        {
            try
            {
                var r = Measure(board);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-26} {r.UpdMed,14:0.0} {r.UpdP99,11:0.0} {r.DrawMed,12:0.0} {r.DrawP99,9:0.0} {r.Bytes,12:0.0}"));
            }
            catch (Exception e)
            {
                output.WriteLine($"{name,-26} failed: {e.Message}");
            }
        }
    }

    private static (double UpdMed, double UpdP99, double DrawMed, double DrawP99, double Bytes) Measure(bool board)
    {
        var clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        var host = BenchHost.New(clock);
        try
        {
            host.LoadScene(GameAssembly.StartScene);
            for (int i = 0; i < 600 && !DateManager.LoadCheck; i++) host.Step();
            for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
            DateManager.My_ShopLV = DateManager.My_LevelUP = 16;
            DateManager.Kigu_Lv[4] = DateManager.Kigu_Lv[6] = 1;
            // Two open orders (one a rush) and one on its way: three countdowns; the clock just set, so no new order comes.
            DateManager.Kya_Irai_Time = DateManager.Tick_Text(clock.Now);
            for (int s = 0; s < 3; s++)
            {
                for (int c = 0; c < DateManager.Kya_Irai_HaiRetu; c++) DateManager.Kya_Irai[s, c] = -1;
                DateManager.Kya_Irai[s, 0] = board ? (s == 2 ? DateManager.Kya_State_Delivering : DateManager.Kya_State_Open) : DateManager.Kya_State_Empty;
                DateManager.Kya_Irai[s, 1] = s;
                DateManager.Kya_Irai[s, 3] = s;
                DateManager.Kya_Irai[s, 8] = s;
                DateManager.Kya_Irai[s, 20] = s == 1 ? 1 : 0;
                DateManager.Kya_Kobetu_Time[s] = DateManager.Tick_Text(clock.Now);
            }
            host.LoadScene("Shop");
            host.Step(30);
            host.LoadScene("Kitchen");
            host.Step(5);
            if (board)
            {
                // The dog idles while no order is being delivered: start it once the board's third order is on its way.
                GameObject.FindWithTag("Canvas_Tyumon_Mangaer")!.GetComponent<Canvas_Tyumon_Mangaer>()!.Syoki_Set();
                var dog = GameObject.FindObjectOfType<Inu_Manager>()!;
                dog._haitatu = false;
                dog.Move_Set();
            }
            var renderer = new NullRenderer();
            for (int i = 0; i < Warmup; i++)
            {
                host.Step();
                host.Engine.Render(renderer);
            }
            var frames = new FrameTimes(Measured);
            for (int i = 0; i < Measured; i++) frames.Frame(host, renderer);
            return (frames.UpdateMedianUs, frames.UpdateP99Us, frames.DrawMedianUs, frames.DrawP99Us, frames.BytesPerFrame);
        }
        finally
        {
            host.Close();
        }
    }
}
