using BenchmarkDotNet.Attributes;
using Reefbite.Game;

namespace Reefbite.Benchmarks;

/// <summary>
/// The menu's service pieces at rest: a frame with the more-games carousel open (its swipe and slide run every
/// frame) and the service buttons shown, and a change of language refreshing every localised text on them.
/// </summary>
[MemoryDiagnoser]
public class ServiceMenuBenchmark
{
    private HeadlessHost _host = null!;
    private LanguageSelection _languages = null!;
    private int _language;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Online = false, Strict = true });
        _host.LoadFirstScene();
        _host.RunFor(2f);
        Scenes.Load(SceneNames.SharkMenuFinal);
        _host.Step(2);
        GameDataHandler.Instance!.GameData!.miniMoregames = ["com.a.one", "com.a.two", "com.a.three"];
        SliderMenuAdHandler.Instance!.SliderMenuAd!.SetActive(true);
        GameObject.Find("ServiceButtons")!.transform.Find("LanguagePage")!.gameObject.SetActive(true);
        _languages = GameObject.Find("ServiceButtons/LanguagePage")!.GetComponent<LanguageSelection>()!;
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void MenuFrameWithCarousel() => _host.Step();

    [Benchmark]
    public void ChangeLanguage() => _languages.OnLanguageSelect(_language = (_language + 1) % 5);
}
