/*
 * Checks that static instance properties follow the life of the objects behind them. Services
 * supplies one row per service with delegates to add it and to read its published instance, and a
 * single theory takes each row through two creations and two destructions. The host is stepped
 * after every change, before the result is read.
 */
namespace Reefbite.Game.Tests;

/// <summary>A service's published instance goes with its object, and only with its own object.</summary>
public sealed class PublishedInstanceTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions());

    /// <summary>
    /// The folder path is read while the host is still alive, and the folder is deleted only once
    /// the host has let go of it.
    /// </summary>
    public void Dispose()
    {
        string folder = _host.DataFolder;
        _host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Published is a delegate so that each check reads the property afresh. ToString gives the row
    /// a readable name.
    /// </summary>
    public sealed record Service(string Name, Func<GameObject, Behaviour> Add, Func<Behaviour?> Published)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Service> Services() => new()
    {
        new Service("analytics", go => go.AddComponent<AnalyticsHandler_Morvane>(), () => AnalyticsHandler_Morvane.Instance),
        new Service("analytics wrapper, published at start", go => go.AddComponent<OstrelAnalyticsHandler_Morvane>(),
            () => OstrelAnalyticsHandler_Morvane.Instance),
        new Service("reward router", go => go.AddComponent<BridgeManager_Morvane>(), () => BridgeManager_Morvane.Instance),
        new Service("rate pop-up", go => go.AddComponent<RatePopHandler>(), () => RatePopHandler.Instance),
        new Service("social buttons", go => go.AddComponent<SocialButtonEvents>(), () => SocialButtonEvents.Instance),
        new Service("languages, found on demand", go => go.AddComponent<LanguageHandler>(), () => LanguageHandler.Instance),
        new Service("button actions", go => go.AddComponent<BtnAct_AdsRelated>(), () => BtnAct_AdsRelated.myScript),
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void A_destroyed_service_reads_null_and_an_older_one_going_leaves_the_newer_published(Service service)
    {
        var older = service.Add(new GameObject("Older"));
        var newer = service.Add(new GameObject("Newer"));
        // At least one service publishes itself at start rather than when added, so a step is
        // needed before the check.
        _host.Step();
        Assert.Same(newer, service.Published());

        // An older service that cleared the property without checking whose instance it held would
        // fail the next assert.
        GameObject.Destroy(older.gameObject);
        _host.Step();
        Assert.Same(newer, service.Published());

        GameObject.Destroy(newer.gameObject);
        _host.Step();
        Assert.Null(service.Published());
    }

    [Fact]
    public void The_back_key_stack_leaves_the_bridge_when_its_object_goes()
    {
        var bridge = new GameObject("PluginManager").AddComponent<MorvaneLibHandler_Morvane>();
        var stack = new GameObject("Stack").AddComponent<StackManager>();
        _host.Step();
        // The test never assigns StackManager; the link appears once both objects have been
        // stepped.
        Assert.Same(stack, bridge.StackManager);

        GameObject.Destroy(stack.gameObject);
        _host.Step();
        Assert.Null(bridge.StackManager);
    }
}
