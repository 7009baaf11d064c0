using BenchmarkDotNet.Attributes;
using Reefbite.Game;

namespace Reefbite.Benchmarks;

/// <summary>
/// The main menu with its carousel open: a frame (fifteen shark models, the decorative sharks' swims, the
/// camera's glide, bubbles and the coin label), and one step of the carousel with its tweens and card refresh.
/// </summary>
[MemoryDiagnoser]
public class MenuCarouselBenchmark
{
    private HeadlessHost _host = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Online = false, Strict = true });
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DailyBonusManager.LocalNow().ToBinary().ToString());
        _host.LoadScene(SceneNames.SharkMenuFinal);
        _host.RunFor(1f);
        ClickEventManager.CheckGUIClick("Btn_Play");
        ClickEventManager.CheckGUIClick("Btn_Surface");
        _host.RunFor(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void CarouselFrame() => _host.Step();

    /// <summary>Next and back again in turn, so the carousel stays between sharks 1 and 2.</summary>
    [Benchmark]
    public void CarouselStep()
    {
        ClickEventManager.CheckGUIClick(_step++ % 2 == 0 ? "Btn_NextShark" : "Btn_PrevShark");
        _host.Step();
    }
}
